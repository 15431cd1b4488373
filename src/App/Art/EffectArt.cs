using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The aim's dots and the burst frames, painted once per host and shared by every ball type of the
/// same tint: plain colours use their own, multi-colour balls their first colour, specials a pale glow.
/// A change of palette repaints them in place.
/// </summary>
public sealed class EffectArt
{
    public const int BurstFrameCount = 7;

    private const int DotSize = 40;
    private const int BurstSize = 192;
    private const float DotPixelsPerUnit = 160f;
    private const float BurstPixelsPerUnit = 128f;
    private const int OutlineSize = 160;
    private const float OutlinePixelsPerUnit = BallPainter.Size / (2f * BallCatalog.BallRadius);

    private readonly BallArt _balls;
    private readonly Dictionary<string, Sprite> _dots = [];
    private readonly Dictionary<string, Sprite[]> _bursts = [];

    public EffectArt(BallArt balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        _balls = balls;
        balls.PaletteChanged += Repaint;
    }

    /// <summary>The soft light ring the aim lays over each ball its shot would pop or drop; the same on every colour.</summary>
    public Sprite LandingOutline { get; } = PaintLandingOutline();

    public Sprite Dot(BallTypeId type)
    {
        var key = BallTints.KeyOf(type);
        if (!_dots.TryGetValue(key, out var dot))
        {
            dot = PaintDot(Tint(key));
            _dots[key] = dot;
        }

        return dot;
    }

    public Sprite[] Burst(BallTypeId type)
    {
        var key = BallTints.KeyOf(type);
        if (!_bursts.TryGetValue(key, out var frames))
        {
            frames = PaintBurst(Tint(key));
            _bursts[key] = frames;
        }

        return frames;
    }

    private uint Tint(string key) => BallTints.Rgb(key, _balls.Palette);

    private void Repaint()
    {
        foreach (var (key, dot) in _dots)
        {
            dot.Repaint(PaintDot(Tint(key)));
        }

        foreach (var (key, frames) in _bursts)
        {
            foreach (var (frame, painted) in frames.Zip(PaintBurst(Tint(key))))
            {
                frame.Repaint(painted);
            }
        }
    }

    private static Sprite[] PaintBurst(uint rgb) =>
        [.. Enumerable.Range(0, BurstFrameCount).Select(i => PaintBurstFrame(rgb, i / (BurstFrameCount - 1f)))];

    private static Sprite PaintDot(uint rgb) => SpritePainter.Paint($"Dot{rgb:X6}", DotSize, DotSize, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        const float c = DotSize / 2f;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [colour.WithAlpha(150), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c, glow);
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c - 2, c - 2), c * 0.5f, [SKColors.White, BallPainter.Lighten(colour, 0.3f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, c * 0.42f, core);
    }, new Vector2(0.5f), DotPixelsPerUnit);

    /// <summary>
    /// One moment of a pop: a ring that widens and thins, shards flying out, a flash that fades. Painted
    /// when first drawn: a level sets up a burst for every tint it may pop, and many never pop.
    /// </summary>
    private static Sprite PaintBurstFrame(uint rgb, float t) => SpritePainter.PaintWhenDrawn($"Burst{rgb:X6}-{t:F2}", BurstSize, BurstSize, canvas =>
    {
        var colour = BallPainter.FromRgb(rgb);
        const float c = BurstSize / 2f;
        var fade = 1f - t;
        var eased = 1f - ((1f - t) * (1f - t));

        using var flash = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), 30f + (40f * eased),
                [SKColors.White.WithAlpha((byte)(220 * fade * fade)), colour.WithAlpha((byte)(120 * fade)), colour.WithAlpha(0)],
                [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(c, c, 30f + (40f * eased), flash);

        using var ring = BallPainter.Stroke(BallPainter.Lighten(colour, 0.35f).WithAlpha((byte)(230 * fade)), 2f + (10f * fade));
        canvas.DrawCircle(c, c, 24f + (62f * eased), ring);

        using var shard = BallPainter.Fill(BallPainter.Lighten(colour, 0.15f).WithAlpha((byte)(255 * fade)));
        using var sparkle = BallPainter.Fill(SKColors.White.WithAlpha((byte)(240 * fade)));
        for (var i = 0; i < 10; i++)
        {
            var angle = (i * MathF.Tau / 10f) + 0.3f;
            var distance = 20f + (70f * eased) + ((i % 3) * 6f * eased);
            var x = c + (MathF.Cos(angle) * distance);
            var y = c + (MathF.Sin(angle) * distance);
            var size = (i % 2 == 0 ? 9f : 6f) * (0.4f + (0.6f * fade));
            canvas.DrawCircle(x, y, size, shard);
            canvas.DrawCircle(x - (size * 0.3f), y - (size * 0.3f), size * 0.35f, sparkle);
        }
    }, new Vector2(0.5f), BurstPixelsPerUnit);

    /// <summary>
    /// A light ring on the ball's rim with a thin dark line inside it and a soft glow outside: the light
    /// part reads on dark colours, the dark line on light ones such as yellow.
    /// </summary>
    private static Sprite PaintLandingOutline() => SpritePainter.Paint("LandingOutline", OutlineSize, OutlineSize, canvas =>
    {
        const float c = OutlineSize / 2f;
        const float rim = BallPainter.Size / 2f * 0.95f;
        using var glow = BallPainter.Stroke(SKColors.White.WithAlpha(120), 8f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        canvas.DrawCircle(c, c, rim + 3f, glow);
        using var shade = BallPainter.Stroke(new SKColor(10, 20, 40, 150), 3f);
        canvas.DrawCircle(c, c, rim - 4f, shade);
        using var ring = BallPainter.Stroke(SKColors.White.WithAlpha(240), 4f);
        canvas.DrawCircle(c, c, rim, ring);
    }, new Vector2(0.5f), OutlinePixelsPerUnit);
}
