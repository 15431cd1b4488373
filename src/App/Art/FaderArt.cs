/*
 * Paints two sprites once, in the constructor, by handing SpritePainter a callback for each; the
 * sprites never change afterwards. The sky is an opaque gradient and the badge is see-through
 * around its halo, so the badge can lie over the sky.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The screen that covers every change of scene: a deep sea gradient that stretches to any window,
/// and a cluster of three glossy balls that keeps its shape in the middle.
/// </summary>
public sealed class FaderArt
{
    /// <summary>
    /// The gradient runs only down the height, so the width holds no detail and stretching it
    /// sideways changes nothing.
    /// </summary>
    private const int SkyWidth = 64;
    private const int SkyHeight = 256;
    private const int BadgeSize = 256;

    public FaderArt()
    {
        Sky = SpritePainter.Paint("FaderSky", SkyWidth, SkyHeight, PaintSky, new Vector2(0.5f));
        Badge = SpritePainter.Paint("FaderBadge", BadgeSize, BadgeSize, PaintBadge, new Vector2(0.5f));
    }

    public Sprite Sky { get; }

    public Sprite Badge { get; }

    private static void PaintSky(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, SkyHeight),
                [new SKColor(18, 44, 92), new SKColor(12, 70, 112), new SKColor(8, 26, 58)],
                [0f, 0.55f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, SkyWidth, SkyHeight, paint);
    }

    private static void PaintBadge(SKCanvas canvas)
    {
        // The halo's radius of 128 reaches the edges of the 256-pixel canvas just as its alpha
        // falls to 0, so no square border shows.
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [new SKColor(120, 200, 255, 90), new SKColor(120, 200, 255, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(128, 128, 128, halo);
        (float X, float Y, uint Rgb)[] balls = [(88, 150, 0xE8414F), (168, 150, 0x3D8BFF), (128, 82, 0xFFC73A)];
        // Array order is paint order. The lower balls sit 80 apart with radii of 44, so they
        // overlap by 8, and the top ball, painted last, lies over both.
        foreach (var (x, y, rgb) in balls)
        {
            const float radius = 44f;
            BallPainter.Shadow(canvas, x, y, radius);
            BallPainter.Body(canvas, BallPainter.FromRgb(rgb), x, y, radius);
            BallPainter.Gloss(canvas, x, y, radius);
        }
    }
}
