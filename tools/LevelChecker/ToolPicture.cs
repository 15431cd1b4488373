using Engine;
using SkiaSharp;

namespace LevelChecker;

/// <summary>What the tools' pictures share: the game's font, and writing the picture out as a PNG.</summary>
public static class ToolPicture
{
    /// <summary>The font the game draws with, or the default one when there is none.</summary>
    public static SKTypeface Typeface()
    {
        var fontFile = FontLocator.FindFontFile();
        return (fontFile is null ? null : SKTypeface.FromFile(fontFile)) ?? SKTypeface.Default;
    }

    public static void SavePng(SKSurface surface, string path)
    {
        ArgumentNullException.ThrowIfNull(surface);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
