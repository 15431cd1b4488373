using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>Paints a sprite with SkiaSharp: the canvas is in pixels with y pointing down, as Skia draws.</summary>
public static class SpritePainter
{
    /// <summary>A sprite painted now; it keeps its painter, so a backend may let the pixels go and ask again.</summary>
    public static Sprite Paint(string name, int width, int height, Action<SKCanvas> paint, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, PaintPixels(width, height, paint), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, () => PaintPixels(width, height, paint));
    }

    /// <summary>A sprite painted only when it is first drawn, for art that a session may never show.</summary>
    public static Sprite PaintWhenDrawn(string name, int width, int height, Action<SKCanvas> paint, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, () => PaintPixels(width, height, paint), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    private static byte[] PaintPixels(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }

        return bitmap.Bytes;
    }
}
