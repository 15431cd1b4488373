using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The settings button: a brass-rimmed glass disc of deep blue with a brass gear on it, lit from the
/// top left like the balls and the buoys.
/// </summary>
internal static class GearButtonPicture
{
    private const int Teeth = 8;

    /// <summary>The colours of one state of the button.</summary>
    public sealed record Tones(SKColor GlassLight, SKColor GlassDark, SKColor BrassLight, SKColor BrassDark, float Sink);

    public static readonly Tones Normal = new(new SKColor(96, 160, 240), new SKColor(22, 50, 126), new SKColor(255, 232, 150), new SKColor(184, 124, 40), 0f);
    public static readonly Tones Hover = new(new SKColor(130, 190, 255), new SKColor(34, 70, 156), new SKColor(255, 244, 190), new SKColor(214, 152, 56), 0f);
    public static readonly Tones Pressed = new(new SKColor(70, 126, 206), new SKColor(14, 36, 100), new SKColor(236, 196, 110), new SKColor(150, 98, 28), 0.025f);
    public static readonly Tones Disabled = new(new SKColor(150, 158, 176), new SKColor(78, 86, 106), new SKColor(200, 200, 196), new SKColor(120, 120, 118), 0f);

    public static void Paint(SKCanvas canvas, float size, Tones tones)
    {
        var c = size / 2f;
        var r = size * 0.43f;
        var cy = c + (size * tones.Sink);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 16, 44, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.035f) })
        {
            canvas.DrawCircle(c, c + (size * 0.04f), r, shadow);
        }

        Brass(canvas, c, cy, r, tones);
        Glass(canvas, c, cy, r * 0.8f, tones);
        Gear(canvas, c, cy, r * 0.58f, tones);
        Shine(canvas, c, cy, r * 0.8f);
    }

    private static void Brass(SKCanvas canvas, float cx, float cy, float r, Tones tones)
    {
        using (var ring = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r), [tones.BrassLight, tones.BrassDark, Darken(tones.BrassDark, 0.3f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(cx, cy, r, ring);
        }

        using var edge = Stroke(Darken(tones.BrassDark, 0.45f), r * 0.04f);
        canvas.DrawCircle(cx, cy, r - (edge.StrokeWidth / 2f), edge);
    }

    private static void Glass(SKCanvas canvas, float cx, float cy, float r, Tones tones)
    {
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.3f), cy - (r * 0.35f)), r * 1.4f, [Lighten(tones.GlassLight, 0.25f), tones.GlassLight, tones.GlassDark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(cx, cy, r, body);
        }

        using var inner = Stroke(Darken(tones.GlassDark, 0.4f).WithAlpha(200), r * 0.05f);
        canvas.DrawCircle(cx, cy, r, inner);
    }

    private static void Gear(SKCanvas canvas, float cx, float cy, float r, Tones tones)
    {
        using var path = GearPath(cx, cy, r);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 10, 40, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f) })
        {
            canvas.Save();
            canvas.Translate(0f, r * 0.08f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var metal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.35f), cy - (r * 0.4f)), r * 1.5f, [Lighten(tones.BrassLight, 0.4f), tones.BrassLight, tones.BrassDark], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, metal);
        }

        using var edge = Stroke(Darken(tones.BrassDark, 0.5f), r * 0.06f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, edge);
    }

    /// <summary>Square-cut teeth around a ring, with a round hole through the hub.</summary>
    private static SKPath GearPath(float cx, float cy, float r)
    {
        var root = r * 0.76f;
        var step = 2f * MathF.PI / Teeth;
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        for (var i = 0; i < Teeth; i++)
        {
            var a = (i * step) - (MathF.PI / 2f);
            Point(path, cx, cy, root, a - (step * 0.27f), i == 0);
            Point(path, cx, cy, r, a - (step * 0.17f), false);
            Point(path, cx, cy, r, a + (step * 0.17f), false);
            Point(path, cx, cy, root, a + (step * 0.27f), false);
            Point(path, cx, cy, root, a + (step * 0.5f), false);
        }

        path.Close();
        path.AddCircle(cx, cy, r * 0.32f);
        return path;
    }

    private static void Point(SKPath path, float cx, float cy, float radius, float angle, bool first)
    {
        var x = cx + (radius * MathF.Cos(angle));
        var y = cy + (radius * MathF.Sin(angle));
        if (first)
        {
            path.MoveTo(x, y);
        }
        else
        {
            path.LineTo(x, y);
        }
    }

    private static void Shine(SKCanvas canvas, float cx, float cy, float r)
    {
        using var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy), [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(cx - (r * 0.1f), cy - (r * 0.52f), r * 0.66f, r * 0.38f, gloss);
    }
}
