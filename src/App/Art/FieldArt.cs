using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>
/// The play field's edges: a brass rail for each side wall, and the shade over whatever lies
/// beyond them, so that a wide window shows where the balls bounce.
/// </summary>
public sealed class FieldArt
{
    public const float PixelsPerUnit = 120f;
    private const int RailWidth = 26;
    private const int StripHeight = 4;

    public FieldArt()
    {
        Rail = SpritePainter.Paint("FieldRail", RailWidth, StripHeight, PaintRail, new Vector2(0.5f), PixelsPerUnit);
        Shade = SpritePainter.Paint("FieldShade", StripHeight, StripHeight, PaintShade, new Vector2(0.5f), PixelsPerUnit);
    }

    /// <summary>A vertical strip whose profile is across its width: stretch it along its height.</summary>
    public Sprite Rail { get; }

    /// <summary>A flat dark veil: stretch it over the area outside the field.</summary>
    public Sprite Shade { get; }

    private static void PaintRail(SKCanvas canvas)
    {
        var brass = new SKColor(214, 164, 74);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(RailWidth, 0),
                [BallPainter.Darken(brass, 0.55f).WithAlpha(0), BallPainter.Darken(brass, 0.35f), BallPainter.Lighten(brass, 0.55f), brass, BallPainter.Darken(brass, 0.45f), BallPainter.Darken(brass, 0.55f).WithAlpha(0)],
                [0f, 0.18f, 0.42f, 0.6f, 0.84f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, RailWidth, StripHeight, paint);
    }

    private static void PaintShade(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(6, 14, 30, 150) };
        canvas.DrawRect(0, 0, StripHeight, StripHeight, paint);
    }
}
