/*
 * Draws the layers of a shaded ball with SkiaSharp and holds the paint and colour helpers that
 * other pictures share. Ball stacks the layers from back to front, so a symbol lies on the body
 * but under the gloss. For a two-coloured ball BallArt calls the steps itself and clips the body
 * to each half in turn. Nothing is kept between calls; positions are in pixels, and the defaults
 * suit a square of Size.
 */
using SkiaSharp;

namespace App.Art;

/// <summary>The glossy ball every picture starts from: soft shadow, shaded body, darker rim, highlight.</summary>
internal static class BallPainter
{
    public const int Size = 128;
    public const float Centre = Size / 2f;
    /// <summary>
    /// With the centre at 64 this leaves 6 pixels on each side, room for the shadow's offset and
    /// blur.
    /// </summary>
    public const float Radius = 58f;

    public static void Shadow(SKCanvas canvas, float cx = Centre, float cy = Centre, float radius = Radius)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        canvas.DrawCircle(cx + 1.5f, cy + 3.5f, radius - 1f, shadow);
    }

    public static void Body(SKCanvas canvas, SKColor colour, float cx = Centre, float cy = Centre, float radius = Radius)
    {
        // The gradient starts up and left of the middle, at about (43.7, 40.8) by default, so the
        // ball looks lit from there.
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(cx - (radius * 0.35f), cy - (radius * 0.4f)),
                radius * 1.45f,
                [Lighten(colour, 0.45f), colour, Darken(colour, 0.45f)],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, radius, body);
        Rim(canvas, Darken(colour, 0.55f), cx, cy, radius);
    }

    public static void Rim(SKCanvas canvas, SKColor colour, float cx = Centre, float cy = Centre, float radius = Radius)
    {
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.06f, Color = colour.WithAlpha(200) };
        // A stroke straddles its path, so the circle shrinks by half the stroke width to keep the
        // rim inside the ball's edge.
        canvas.DrawCircle(cx, cy, radius - (rim.StrokeWidth / 2f), rim);
    }

    public static void Gloss(SKCanvas canvas, float cx = Centre, float cy = Centre, float radius = Radius)
    {
        var centre = new SKPoint(cx - (radius * 0.32f), cy - (radius * 0.42f));
        using var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius * 0.42f, [new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        // The oval is as wide as the gradient's circle but only two thirds as high, which flattens
        // the highlight.
        canvas.DrawOval(new SKRect(centre.X - (radius * 0.42f), centre.Y - (radius * 0.28f), centre.X + (radius * 0.42f), centre.Y + (radius * 0.28f)), gloss);
        using var spark = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) };
        canvas.DrawCircle(centre.X - (radius * 0.08f), centre.Y - (radius * 0.02f), radius * 0.08f, spark);
    }

    /// <summary>A complete plain ball of one colour, the symbol painted by <paramref name="symbol"/> before the gloss.</summary>
    public static void Ball(SKCanvas canvas, SKColor colour, Action<SKCanvas>? symbol = null)
    {
        Shadow(canvas);
        Body(canvas, colour);
        symbol?.Invoke(canvas);
        Gloss(canvas);
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose it; the same goes for Stroke.
    /// </summary>
    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    public static SKPaint Stroke(SKColor colour, float width) =>
        new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Moves each channel that share of the way to 255 and drops the fraction: 100 with 0.45 gives
    /// 169. Keep the amount within 0 to 1 so that the result fits a byte.
    /// </summary>
    public static SKColor Lighten(SKColor c, float amount) => new(
        (byte)(c.Red + ((255 - c.Red) * amount)), (byte)(c.Green + ((255 - c.Green) * amount)), (byte)(c.Blue + ((255 - c.Blue) * amount)), c.Alpha);

    public static SKColor Darken(SKColor c, float amount) => new(
        (byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    /// <summary>
    /// Each cast keeps the low eight bits: 0xAA1C44 gives 170, 28 and 68, fully opaque.
    /// </summary>
    public static SKColor FromRgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
