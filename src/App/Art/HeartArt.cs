/*
 * Draws a whole heart and a cracked one as square sprites of the same size. The constructor hands
 * SpritePainter a drawing callback for both. PaintHeart lays shadow, gradient, rim and spark over
 * the outline from HeartPath, and PaintBroken runs it twice, clipped to one side of a crack and
 * then the other. Measures are fractions of the size, so the drawing scales as one.
 */
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>The hearts of the lives: whole, and split in two along a crack once one is lost.</summary>
public sealed class HeartArt
{
    public const int Size = 128;

    /// <summary>
    /// Ordered from highlight to shade, and paired one to one with the three gradient stops in
    /// PaintHeart; the two counts must stay equal.
    /// </summary>
    private static readonly SKColor[] Red = [new SKColor(255, 170, 180), new SKColor(236, 52, 78), new SKColor(150, 16, 40)];
    private static readonly SKColor Rim = new(110, 8, 28);

    public HeartArt()
    {
        Whole = SpritePainter.Paint("Heart", Size, Size, c => PaintHeart(c, Size));
        Broken = SpritePainter.Paint("HeartBroken", Size, Size, c => PaintBroken(c, Size));
    }

    public Sprite Whole { get; }

    public Sprite Broken { get; }

    /// <summary>
    /// Starts at the bottom tip, climbs the left side to the dip at 0.23 of the height, then
    /// mirrors it: matching x factors add up to 1, such as 0.3 and 0.7. The caller disposes the
    /// path.
    /// </summary>
    private static SKPath HeartPath(float size)
    {
        var path = new SKPath();
        var c = size / 2f;
        path.MoveTo(c, size * 0.9f);
        path.CubicTo(size * 0.3f, size * 0.7f, size * 0.04f, size * 0.52f, size * 0.06f, size * 0.32f);
        path.CubicTo(size * 0.08f, size * 0.14f, size * 0.24f, size * 0.08f, size * 0.34f, size * 0.09f);
        path.CubicTo(size * 0.43f, size * 0.1f, size * 0.48f, size * 0.16f, c, size * 0.23f);
        path.CubicTo(size * 0.52f, size * 0.16f, size * 0.57f, size * 0.1f, size * 0.66f, size * 0.09f);
        path.CubicTo(size * 0.76f, size * 0.08f, size * 0.92f, size * 0.14f, size * 0.94f, size * 0.32f);
        path.CubicTo(size * 0.96f, size * 0.52f, size * 0.7f, size * 0.7f, c, size * 0.9f);
        path.Close();
        return path;
    }

    private static void PaintHeart(SKCanvas canvas, float size)
    {
        using var path = HeartPath(size);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) })
        {
            canvas.Save();
            canvas.Translate(0f, size * 0.03f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.36f, size * 0.3f), size * 0.62f, Red, [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, body);
        }

        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.035f, Color = Rim })
        {
            canvas.DrawPath(path, edge);
        }

        using var spark = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 190) };
        canvas.DrawOval(new SKRect(size * 0.2f, size * 0.2f, size * 0.34f, size * 0.3f), spark);
    }

    private static void PaintBroken(SKCanvas canvas, float size)
    {
        var c = size / 2f;
        using var crack = new SKPath();
        crack.MoveTo(c, size * 0.18f);
        crack.LineTo(c - (size * 0.06f), size * 0.38f);
        crack.LineTo(c + (size * 0.05f), size * 0.52f);
        crack.LineTo(c - (size * 0.04f), size * 0.7f);
        crack.LineTo(c, size * 0.95f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var half = new SKPath();
            // The crack's contour stays open, so the next lines carry on from its lower end, round
            // the outer side, and Close returns to its top.
            half.AddPath(crack);
            half.LineTo(side < 0 ? 0f : size, size);
            half.LineTo(side < 0 ? 0f : size, 0f);
            half.Close();
            canvas.Save();
            canvas.Translate(side * size * 0.06f, size * 0.02f);
            // The turn is about the heart's tip, so the left half leans left and the right half
            // leans right. The clip comes after the move and turn, and so travels with its half;
            // set earlier, it would stay put while the heart slid beneath it.
            canvas.RotateDegrees(side * 8f, c, size * 0.9f);
            canvas.ClipPath(half, antialias: true);
            PaintHeart(canvas, size);
            canvas.Restore();
        }
    }
}
