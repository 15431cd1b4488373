/*
 * Paints the demo's background, balls and sparkle with SkiaSharp instead of loading image files.
 * Each method passes a drawing callback to SpritePainter.Paint, and the order of calls in it is
 * the order of layers, from back to front. The pixels-per-unit value given with each picture sets
 * its size in the world.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Scenes.Demo;

/// <summary>The demo's pictures, painted at start-up.</summary>
internal static class DemoArt
{
    /// <summary>The ball colours, brightest first.</summary>
    public static readonly IReadOnlyList<Color> BallColors =
    [
        Color.FromHex("#FF4D5E"),
        Color.FromHex("#FF9F2E"),
        Color.FromHex("#FFD93B"),
        Color.FromHex("#4CD964"),
        Color.FromHex("#3FA9FF"),
        Color.FromHex("#A66BFF"),
    ];

    public const float BallDiameter = 1.2f;

    private const int BallPixels = 160;
    /// <summary>
    /// A radius of 64 on a canvas of 160 leaves 16 pixels around the ball, room for the shadow that
    /// is shifted by 7 and softened by 6.
    /// </summary>
    private const float BallRadiusPixels = 64f;

    /// <summary>
    /// At one pixel per unit the sprite is as many units wide as it has pixels, so it must be
    /// scaled to fit a view.
    /// </summary>
    public static Sprite Background(int width, int height) => SpritePainter.Paint("demo-background", width, height, canvas =>
    {
        var area = new SKRect(0, 0, width, height);
        Gradients.FillVertical(canvas, area, [Color.FromHex("#1B2A6B"), Color.FromHex("#2B5FA8"), Color.FromHex("#4FB3C8"), Color.FromHex("#8FE3D2")]);
        // Soft far-off bubbles give the sea some depth.
        var glow = new (float X, float Y, float R, float A)[]
        {
            (0.18f, 0.22f, 0.16f, 0.10f), (0.82f, 0.35f, 0.22f, 0.08f), (0.30f, 0.62f, 0.12f, 0.09f),
            (0.72f, 0.78f, 0.18f, 0.07f), (0.50f, 0.10f, 0.10f, 0.08f), (0.10f, 0.86f, 0.14f, 0.06f),
        };
        // Positions are fractions of the width and height, and the radius is a fraction of the
        // width, so circles stay round. At 1000 by 500 the first entry is centred on (180, 110)
        // with radius 160, and its alpha falls from 0.10 through 0.04 to 0.
        foreach (var (x, y, r, a) in glow)
        {
            using var circle = SymbolPaths.Circle(new SKPoint(x * width, y * height), r * width);
            Gradients.FillRadial(canvas, circle, new SKPoint(x * width, y * height), r * width, [new Color(1, 1, 1, a), new Color(1, 1, 1, a * 0.4f), new Color(1, 1, 1, 0)]);
        }

        using var lightShader = Gradients.Linear(new SKPoint(0, 0), new SKPoint(width * 0.6f, height * 0.5f), [new Color(1, 1, 1, 0.12f), new Color(1, 1, 1, 0)]);
        using var light = new SKPaint { Shader = lightShader };
        canvas.DrawRect(area, light);
    }, pixelsPerUnit: 1f);

    /// <summary>
    /// The scale is 128 / 1.2, about 106.7 pixels per unit, so the painted ball measures
    /// BallDiameter while the whole sprite, margin included, is 1.5 units wide.
    /// </summary>
    public static Sprite Ball(Color color, string name) => SpritePainter.Paint(name, BallPixels, BallPixels, canvas =>
    {
        var center = new SKPoint(BallPixels / 2f, BallPixels / 2f);
        using var outline = SymbolPaths.Circle(center, BallRadiusPixels);
        // The shadow goes first so that the sphere covers its middle, and the outline goes last to
        // stay visible on the edge.
        Shading.SoftShadow(canvas, outline, new SKPoint(0, 7), 6f, new Color(0.02f, 0.05f, 0.15f, 0.45f));
        Shading.Sphere(canvas, center, BallRadiusPixels, color);
        Shading.Outline(canvas, outline, 2.5f, color.Darker(0.55f).WithAlpha(0.8f));
    }, pixelsPerUnit: BallRadiusPixels * 2f / BallDiameter);

    /// <summary>
    /// The 48 pixels at 48 per unit make a sprite one unit wide. The fill's gradient is centred on
    /// (18, 18) rather than (24, 24), which puts the brightest part toward the upper left, near the
    /// gloss.
    /// </summary>
    public static Sprite Sparkle() => SpritePainter.Paint("demo-sparkle", 48, 48, canvas =>
    {
        var center = new SKPoint(24, 24);
        using var ring = SymbolPaths.Ring(center, 20f, 3.5f);
        using var body = SymbolPaths.Circle(center, 20f);
        Gradients.FillRadial(canvas, body, new SKPoint(18, 18), 26f, [new Color(1, 1, 1, 0.35f), new Color(1, 1, 1, 0.05f)]);
        using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        canvas.DrawPath(ring, rim);
        Shading.GlossHighlight(canvas, new SKRect(12, 10, 26, 20), 0.9f);
    }, new Vector2(0.5f, 0.5f), pixelsPerUnit: 48f);
}
