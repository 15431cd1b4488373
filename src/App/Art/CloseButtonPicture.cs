using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The close button of a popup: a white cross on a red glass disc in a brass rim, lit from the top
/// left like the gear and the balls, so it reads as a button of the same set.
/// </summary>
internal static class CloseButtonPicture
{
    /// <summary>The colours of one state of the button.</summary>
    public sealed record Tones(SKColor GlassLight, SKColor GlassDark, SKColor BrassLight, SKColor BrassDark, SKColor Cross, float Sink);

    public static readonly Tones Normal = new(new SKColor(250, 110, 100), new SKColor(150, 24, 34), new SKColor(255, 232, 150), new SKColor(184, 124, 40), SKColors.White, 0f);
    public static readonly Tones Hover = new(new SKColor(255, 146, 130), new SKColor(182, 40, 46), new SKColor(255, 244, 190), new SKColor(214, 152, 56), SKColors.White, 0f);
    public static readonly Tones Pressed = new(new SKColor(214, 80, 74), new SKColor(116, 14, 24), new SKColor(236, 196, 110), new SKColor(150, 98, 28), new SKColor(236, 230, 226), 0.025f);
    public static readonly Tones Disabled = new(new SKColor(150, 158, 176), new SKColor(78, 86, 106), new SKColor(200, 200, 196), new SKColor(120, 120, 118), new SKColor(220, 220, 220), 0f);

    public static void Paint(SKCanvas canvas, float size, Tones tones)
    {
        var c = size / 2f;
        var r = size * 0.43f;
        var cy = c + (size * tones.Sink);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 16, 44, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.035f) })
        {
            canvas.DrawCircle(c, c + (size * 0.04f), r, shadow);
        }

        using (var ring = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c - r, cy - r), new SKPoint(c + r, cy + r), [tones.BrassLight, tones.BrassDark, Darken(tones.BrassDark, 0.3f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(c, cy, r, ring);
        }

        var glass = r * 0.8f;
        using (var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - (glass * 0.3f), cy - (glass * 0.35f)), glass * 1.4f, [Lighten(tones.GlassLight, 0.25f), tones.GlassLight, tones.GlassDark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(c, cy, glass, body);
        }

        Cross(canvas, c, cy, glass * 0.5f, tones.Cross);
        using var gloss = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(c, cy - glass), new SKPoint(c, cy), [new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(c - (glass * 0.1f), cy - (glass * 0.55f), glass * 0.62f, glass * 0.34f, gloss);
    }

    private static void Cross(SKCanvas canvas, float cx, float cy, float reach, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(cx - reach, cy - reach);
        path.LineTo(cx + reach, cy + reach);
        path.MoveTo(cx + reach, cy - reach);
        path.LineTo(cx - reach, cy + reach);
        using (var shadow = Stroke(new SKColor(60, 0, 10, 150), reach * 0.42f))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, reach * 0.06f);
            canvas.Save();
            canvas.Translate(0f, reach * 0.1f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using var line = Stroke(colour, reach * 0.36f);
        canvas.DrawPath(path, line);
    }
}
