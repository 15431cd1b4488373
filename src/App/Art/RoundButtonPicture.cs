using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// A round icon button of the game's set: a glass disc in a brass rim, lit from the top left like the
/// balls and the buoys, with its symbol painted on the glass.
/// </summary>
internal static class RoundButtonPicture
{
    /// <summary>The colours of one state of a button; a pressed one sinks by <paramref name="Sink"/> of its size.</summary>
    public sealed record Tones(SKColor GlassLight, SKColor GlassDark, SKColor BrassLight, SKColor BrassDark, float Sink);

    /// <param name="symbol">Paints the symbol on the glass, given its centre and the glass's radius.</param>
    public static void Paint(SKCanvas canvas, float size, Tones tones, Action<SKCanvas, float, float, float> symbol)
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
        symbol(canvas, c, cy, r * 0.8f);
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
