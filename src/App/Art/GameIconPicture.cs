using System.Numerics;
using Engine;
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The game's icon: three of the game's own glossy balls on a rounded tile of the deep-sea sky. Painted
/// on a 128-unit grid and scaled, so every size from 16 to 512 pixels is drawn sharp rather than resampled.
/// </summary>
public static class GameIconPicture
{
    /// <summary>The sizes a desktop's icon theme asks for.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 32, 48, 64, 128, 256, 512];

    private const float Grid = 128f;

    public static Sprite Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        return SpritePainter.Paint("GameIcon", size, size, canvas =>
        {
            canvas.Scale(size / Grid);
            PaintTile(canvas);
        }, new Vector2(0.5f), size);
    }

    private static void PaintTile(SKCanvas canvas)
    {
        var tile = new SKRoundRect(new SKRect(4, 4, Grid - 4, Grid - 4), 26);
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, Grid - 4),
                [new SKColor(48, 84, 150), new SKColor(22, 120, 160), new SKColor(15, 44, 88)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(tile, sky);
        using var edge = Stroke(new SKColor(214, 164, 74), 4f);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(6, 6, Grid - 6, Grid - 6), 24), edge);

        GlossyBall(canvas, 0xF7D43A, 42, 46, 25);
        GlossyBall(canvas, 0x3A8DF0, 86, 46, 25);
        GlossyBall(canvas, 0xE8383D, 64, 84, 29);
    }

    private static void GlossyBall(SKCanvas canvas, uint rgb, float cx, float cy, float radius)
    {
        Shadow(canvas, cx, cy, radius);
        Body(canvas, FromRgb(rgb), cx, cy, radius);
        Gloss(canvas, cx, cy, radius);
    }
}
