/*
 * Paints two launcher sprites in the constructor, a wheel-shaped base and a hollow ring of light.
 * Both use one scale and a centred pivot, so they line up when placed at the same point. PaintBase
 * depends on its drawing order, as the rim, disc and hub hide the inner ends of the spokes.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>The launcher's pictures: a brass ship's-wheel base under the ring and the glow around the ready ball.</summary>
public sealed class LauncherArt
{
    private const int BaseSize = 320;
    private const int GlowSize = 176;
    /// <summary>
    /// At this scale the base is 320 / 128 = 2.5 units wide and the glow 176 / 128 = 1.375.
    /// </summary>
    private const float PixelsPerUnit = 128f;

    public LauncherArt()
    {
        Base = SpritePainter.Paint("LauncherBase", BaseSize, BaseSize, PaintBase, new Vector2(0.5f), PixelsPerUnit);
        Glow = SpritePainter.Paint("ReadyGlow", GlowSize, GlowSize, PaintGlow, new Vector2(0.5f), PixelsPerUnit);
    }

    public Sprite Base { get; }

    public Sprite Glow { get; }

    private static void PaintBase(SKCanvas canvas)
    {
        const float c = BaseSize / 2f;
        var brass = new SKColor(214, 164, 74);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f) };
        canvas.DrawCircle(c + 3, c + 8, 128, shadow);
        using var spokes = BallPainter.Stroke(BallPainter.Darken(brass, 0.25f), 16f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            // Spokes run from the very centre, but the disc and rim drawn later cover them out to
            // 127, leaving just the handles from there to 150.
            canvas.DrawLine(c, c, c + (MathF.Cos(angle) * 150f), c + (MathF.Sin(angle) * 150f), spokes);
        }

        using var knobs = BallPainter.Fill(BallPainter.Lighten(brass, 0.1f));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            // Same angles as the spokes, in a second pass so that the knobs lie on top. They reach
            // 150 + 9 = 159 of the 160 pixels available, so a larger knob or longer spoke would be
            // cut off.
            canvas.DrawCircle(c + (MathF.Cos(angle) * 150f), c + (MathF.Sin(angle) * 150f), 9f, knobs);
        }

        using var rim = BallPainter.Stroke(brass, 18f);
        canvas.DrawCircle(c, c, 118, rim);
        using var rimShine = BallPainter.Stroke(BallPainter.Lighten(brass, 0.45f).WithAlpha(180), 4f);
        // Angles run clockwise from the right, so 200 to 310 degrees lights the upper left and top
        // of the rim, matching the gradient centres of the disc and hub, which are also shifted up
        // and left.
        canvas.DrawArc(new SKRect(c - 118, c - 118, c + 118, c + 118), 200, 110, false, rimShine);
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 30, c - 40), 140,
                [new SKColor(38, 70, 110), new SKColor(18, 36, 66)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, 108, disc);
        using var hub = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 8, c - 10), 36, [BallPainter.Lighten(brass, 0.4f), BallPainter.Darken(brass, 0.3f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, 28, hub);
    }

    private static void PaintGlow(SKCanvas canvas)
    {
        const float c = GlowSize / 2f;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                [new SKColor(255, 255, 255, 0), new SKColor(255, 250, 210, 0), new SKColor(255, 244, 190, 170), new SKColor(255, 240, 180, 0)],
                [0f, 0.62f, 0.78f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c, glow);
    }
}
