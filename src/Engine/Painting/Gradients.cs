/*
 * Builds Skia gradient shaders from engine colours and fills rectangles or paths with them. Linear
 * and Radial return a shader the caller must dispose, while the Fill methods create, use and
 * dispose their own.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Gradient fills: evenly spaced colour stops unless positions are given.</summary>
public static class Gradients
{
    /// <summary>
    /// Clamp extends the end colours beyond both points. With null positions, three colours sit at
    /// 0, 0.5 and 1.
    /// </summary>
    public static SKShader Linear(SKPoint from, SKPoint to, ReadOnlySpan<Color> colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(from, to, ToSkia(colors), positions, SKShaderTileMode.Clamp);

    /// <summary>
    /// The radius is raised to at least 0.001, so a shape of zero size still gets a positive
    /// radius.
    /// </summary>
    public static SKShader Radial(SKPoint center, float radius, ReadOnlySpan<Color> colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(center, Math.Max(radius, 0.001f), ToSkia(colors), positions, SKShaderTileMode.Clamp);

    /// <summary>Fills a rectangle with a top-to-bottom gradient.</summary>
    public static void FillVertical(SKCanvas canvas, SKRect rect, ReadOnlySpan<Color> colors)
    {
        // Only the vertical distance matters; sharing MidX keeps each row one colour.
        using var shader = Linear(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), colors);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRect(rect, paint);
    }

    /// <summary>Fills a path with a radial gradient from <paramref name="center"/>.</summary>
    public static void FillRadial(SKCanvas canvas, SKPath path, SKPoint center, float radius, ReadOnlySpan<Color> colors)
    {
        using var shader = Radial(center, radius, colors);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Both shader builders convert through here, so fewer than two colours throws before Skia is
    /// called.
    /// </summary>
    private static SKColor[] ToSkia(ReadOnlySpan<Color> colors)
    {
        if (colors.Length < 2)
        {
            throw new ArgumentException("A gradient needs at least two colours.", nameof(colors));
        }

        var result = new SKColor[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            result[i] = colors[i].ToSkia();
        }

        return result;
    }
}
