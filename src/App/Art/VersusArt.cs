/*
 * Builds the three sprites of a versus match by handing SpritePainter a painter for each, all
 * centred on their pivot and sharing one scale. PaintDash draws the repeating piece of the lose
 * line, and PaintPip draws both pips, told apart by its flag. The painters read the same size
 * constants that the constructor passes on, so picture and drawing change size together.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace App.Art;

/// <summary>The pictures only a versus match shows: the lose line across each board and the pips of rounds won.</summary>
public sealed class VersusArt
{
    /// <summary>
    /// At this scale a dash tile is 48 / 120 = 0.4 units wide and a pip 64 / 120, about 0.53.
    /// </summary>
    public const float PixelsPerUnit = 120f;
    private const int DashWidth = 48;
    private const int LineHeight = 14;
    private const int PipSize = 64;

    public VersusArt()
    {
        LoseLine = SpritePainter.PaintWhenDrawn("VersusLoseLine", DashWidth, LineHeight, PaintDash, new Vector2(0.5f), PixelsPerUnit);
        PipWon = SpritePainter.PaintWhenDrawn("VersusPipWon", PipSize, PipSize, canvas => PaintPip(canvas, won: true), new Vector2(0.5f), PixelsPerUnit);
        PipOpen = SpritePainter.PaintWhenDrawn("VersusPipOpen", PipSize, PipSize, canvas => PaintPip(canvas, won: false), new Vector2(0.5f), PixelsPerUnit);
    }

    /// <summary>One dash of the line, half red and half clear: repeat it across the field.</summary>
    public Sprite LoseLine { get; }

    public Sprite PipWon { get; }

    public Sprite PipOpen { get; }

    /// <summary>
    /// The solid dash covers x from 4 to 28 and its faint glow from 2 to 30; the rest of the 48
    /// pixels stays clear and becomes the gap when the tile repeats.
    /// </summary>
    private static void PaintDash(SKCanvas canvas)
    {
        var red = new SKColor(236, 72, 72);
        using var glow = new SKPaint { Color = red.WithAlpha(70), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(2, 0, (DashWidth / 2f) + 6, LineHeight), LineHeight / 2f, LineHeight / 2f, glow);
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 3), new SKPoint(0, LineHeight - 3), [BallPainter.Lighten(red, 0.4f), red, BallPainter.Darken(red, 0.35f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(4, 3, (DashWidth / 2f) + 4, LineHeight - 3), 4, 4, dash);
    }

    /// <summary>
    /// Both states share one outline, so a pip keeps its size when it turns from open to won.
    /// </summary>
    private static void PaintPip(SKCanvas canvas, bool won)
    {
        var centre = PipSize / 2f;
        var gold = new SKColor(255, 204, 72);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = won ? BallPainter.Darken(gold, 0.35f) : new SKColor(255, 255, 255, 150) };
        if (won)
        {
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(centre - 8, centre - 10), centre, [BallPainter.Lighten(gold, 0.6f), gold, BallPainter.Darken(gold, 0.25f)], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(centre, centre, centre - 5, fill);
        }
        else
        {
            using var hollow = new SKPaint { IsAntialias = true, Color = new SKColor(10, 24, 48, 140) };
            canvas.DrawCircle(centre, centre, centre - 5, hollow);
        }

        // Drawn last to cover the disc's edge. The stroke of 5 around a radius of 27 reaches 29.5,
        // which leaves 2.5 pixels before the picture's border.
        canvas.DrawCircle(centre, centre, centre - 5, rim);
    }
}
