using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Draws text items with a system font loaded large and filtered, or Raylib's own font without one.</summary>
internal sealed class RaylibTexts : IDisposable
{
    private const int BaseSize = 64;
    private const float Spacing = 0f;

    private readonly Font _font;
    private readonly bool _ownsFont;

    public RaylibTexts(string? fontFile, Log log)
    {
        if (fontFile is not null)
        {
            var codepoints = Codepoints();
            _font = Raylib_cs.Raylib.LoadFontEx(fontFile, BaseSize, codepoints, codepoints.Length);
            _ownsFont = Raylib_cs.Raylib.IsFontValid(_font) && _font.GlyphCount > 0;
        }

        if (_ownsFont)
        {
            Raylib_cs.Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            log.Warning(fontFile is null
                ? "No font was found, shipped or through fontconfig; text uses Raylib's built-in font."
                : $"Font {fontFile} could not be loaded; text uses Raylib's built-in font.");
            _font = Raylib_cs.Raylib.GetFontDefault();
        }
    }

    public void Draw(in DrawItem item, Matrix3x2 toScreen, int screenHeight)
    {
        var axisX = new Vector2(toScreen.M11, toScreen.M12);
        var axisY = new Vector2(toScreen.M21, toScreen.M22);
        var size = item.FontSize * axisY.Length();
        if (size < 1f || string.IsNullOrEmpty(item.Text))
        {
            return;
        }

        var origin = Vector2.Transform(Vector2.Zero, toScreen);
        var position = new Vector2(origin.X, screenHeight - origin.Y);
        var rotation = -MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        var measured = Raylib_cs.Raylib.MeasureTextEx(_font, item.Text, size, Spacing);
        var anchorX = item.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => measured.X,
            _ => measured.X / 2f,
        };
        var pivot = new Vector2(anchorX, size / 2f);
        if (item.OutlineWidth > 0f && item.OutlineColor.A > 0f)
        {
            var outline = RaylibColors.Straight(item.OutlineColor);
            var reach = item.OutlineWidth * size;
            for (var step = 0; step < 12; step++)
            {
                var angle = step * MathF.Tau / 12f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                Raylib_cs.Raylib.DrawTextPro(_font, item.Text, position + offset, pivot, rotation, size, Spacing, outline);
            }
        }

        Raylib_cs.Raylib.DrawTextPro(_font, item.Text, position, pivot, rotation, size, Spacing, RaylibColors.Straight(item.Color));
    }

    public void Dispose()
    {
        if (_ownsFont)
        {
            Raylib_cs.Raylib.UnloadFont(_font);
        }
    }

    // Latin with accents, Cyrillic, and the few symbols the interface uses: enough for the game's languages.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c < 0x460; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2605, 0x2665, 0x00D7]);
        return [.. list.Distinct()];
    }
}
