/*
 * Paints five sprites for the power display in the constructor and offers them as read-only
 * properties; nothing is painted afterwards. The constructor passes a static painter method to
 * SpritePainter.Paint for each one, with its canvas size and pixels per unit. Frame, fill and glow
 * use the same canvas size and centre, so they line up when placed on one spot. StarPath supplies
 * the star shape of both the frame and the sparkle.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>The power meter's frame, fill and glow, the magic sparkle and the blast-preview marker, painted once.</summary>
public sealed class PowerArt
{
    private const int MeterSize = 160;
    /// <summary>
    /// Gives the 160-pixel frame and fill a size of 1.6 units.
    /// </summary>
    private const float MeterPixelsPerUnit = 100f;
    private const int SparkleSize = 96;
    private const int MarkerSize = 64;

    public PowerArt()
    {
        Frame = SpritePainter.Paint("PowerFrame", MeterSize, MeterSize, PaintFrame, pixelsPerUnit: MeterPixelsPerUnit);
        Fill = SpritePainter.Paint("PowerFill", MeterSize, MeterSize, PaintFill, pixelsPerUnit: MeterPixelsPerUnit);
        // Fewer pixels per unit make a larger sprite: 160 / 60 is about 2.67 units against the
        // frame's 1.6, so the glow shows around the meter.
        Glow = SpritePainter.Paint("PowerGlow", MeterSize, MeterSize, PaintGlow, pixelsPerUnit: MeterPixelsPerUnit * 0.6f);
        Sparkle = SpritePainter.Paint("MagicSparkle", SparkleSize, SparkleSize, PaintSparkle, pixelsPerUnit: 110f);
        Marker = SpritePainter.Paint("BlastMarker", MarkerSize, MarkerSize, PaintMarker, pixelsPerUnit: 64f);
    }

    public Sprite Frame { get; }

    public Sprite Fill { get; }

    public Sprite Glow { get; }

    public Sprite Sparkle { get; }

    public Sprite Marker { get; }

    private static void PaintFrame(SKCanvas canvas)
    {
        const float c = MeterSize / 2f;
        using var back = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(c, c * 0.8f), c, [new SKColor(0x3A, 0x2A, 0x6E), new SKColor(0x14, 0x0E, 0x30)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(c, c, c - 6f, back);
        // The stroke is centred on radius 73 and covers 68.5 to 77.5. It therefore hides the edge
        // of the back disc at 74 and stays inside the half size of 80.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, MeterSize), [new SKColor(0xFF, 0xE7, 0x9A), new SKColor(0xC0, 0x7A, 0x1E)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(c, c, c - 7f, rim);
        using var star = SKPath.ParseSvgPathData(StarPath(c, c, c * 0.36f, c * 0.15f));
        using var starPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x55) };
        canvas.DrawPath(star, starPaint);
    }

    private static void PaintFill(SKCanvas canvas)
    {
        const float c = MeterSize / 2f;
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), c, [new SKColor(0xFF, 0xF3, 0xB0), new SKColor(0xFF, 0x9A, 0x2E), new SKColor(0xD9, 0x3A, 0x8C)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp) };
        // Radius 64 keeps the fill 4.5 pixels clear of the rim's inner edge at 68.5; widen the two
        // together.
        canvas.DrawCircle(c, c, c - 16f, fill);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x70) };
        canvas.DrawOval(new SKRect(c - 34f, c - 52f, c + 10f, c - 28f), shine);
    }

    private static void PaintGlow(SKCanvas canvas)
    {
        const float c = MeterSize / 2f;
        // The first stop is at 0.35, and Clamp extends its colour inwards, so the middle 28 pixels
        // are even before the fade to nothing at 80.
        using var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [new SKColor(0xFF, 0xE8, 0x7A, 0xC0), new SKColor(0xFF, 0x8A, 0x3A, 0x50), new SKColor(0xFF, 0x6A, 0x2A, 0x00)], [0.35f, 0.7f, 1f], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(c, c, c, glow);
    }

    private static void PaintSparkle(SKCanvas canvas)
    {
        const float c = SparkleSize / 2f;
        using var halo = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [new SKColor(0xFF, 0xFF, 0xFF, 0xE0), new SKColor(0xB8, 0x8C, 0xFF, 0x80), new SKColor(0x80, 0x40, 0xFF, 0x00)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(c, c, c, halo);
        // A small inner radius, a fifth of the outer one, makes long thin rays. They end at 0.9 of
        // the half size, where the halo has almost faded.
        using var star = SKPath.ParseSvgPathData(StarPath(c, c, c * 0.9f, c * 0.18f));
        using var starPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(star, starPaint);
    }

    private static void PaintMarker(SKCanvas canvas)
    {
        const float c = MarkerSize / 2f;
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x50, 0x30, 0x55) };
        canvas.DrawCircle(c, c, c - 4f, disc);
        // The ring covers radii 25 to 29 and so straddles the edge of the disc at 28. A dash and
        // its gap take 14 pixels, about 12 repeats around.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = new SKColor(0xFF, 0xD0, 0x60, 0xE0), PathEffect = SKPathEffect.CreateDash([8f, 6f], 0f) };
        canvas.DrawCircle(c, c, c - 5f, ring);
    }

    /// <summary>A four-pointed star as SVG path data.</summary>
    private static string StarPath(float cx, float cy, float outer, float inner)
    {
        var points = new List<string>(8);
        for (var i = 0; i < 8; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = i * MathF.PI / 4f;
            var p = new Vector2(cx + (MathF.Sin(angle) * radius), cy - (MathF.Cos(angle) * radius));
            // The invariant culture keeps the decimal point. A culture with a decimal comma would
            // break the path, since SVG reads a comma as a separator between numbers.
            points.Add(FormattableString.Invariant($"{p.X:0.##} {p.Y:0.##}"));
        }

        return "M" + string.Join(" L", points) + " Z";
    }
}
