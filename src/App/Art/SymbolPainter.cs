/*
 * Draws one symbol centred on a point, as a faint dark outline under a nearly opaque white fill.
 * Paint asks Path for the shape, strokes and fills that same path, then disposes of it along with
 * both paints. All proportions in Path are multiples of the size, so a symbol scales as a whole.
 */
using Engine;
using GameComponents.BallTypes;
using SkiaSharp;

namespace App.Art;

/// <summary>The white symbols that tell the plain colours apart for colour-blind players.</summary>
internal static class SymbolPainter
{
    private static readonly SKColor Ink = new(255, 255, 255, 235);
    private static readonly SKColor Outline = new(0, 0, 0, 70);

    public static void Paint(SKCanvas canvas, BallSymbol symbol, float cx, float cy, float size)
    {
        using var path = Path(symbol, cx, cy, size);
        using var outline = BallPainter.Stroke(Outline, size * 0.12f);
        using var fill = BallPainter.Fill(Ink);
        // The outline goes first because a stroke straddles the edge: the fill then covers its
        // inner half, leaving about 0.06 of the size showing outside.
        canvas.DrawPath(path, outline);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose of it. A symbol without a case yields an
    /// empty path, so nothing is drawn.
    /// </summary>
    private static SKPath Path(BallSymbol symbol, float cx, float cy, float s)
    {
        var path = new SKPath();
        switch (symbol)
        {
            case BallSymbol.Heart:
                // Y grows downwards, so at size 10 the tip lies 8 below the centre and the notch
                // 3.5 above. The second curve ends on the tip, which closes the shape.
                path.MoveTo(cx, cy + (s * 0.8f));
                path.CubicTo(cx - (s * 1.3f), cy - (s * 0.1f), cx - (s * 0.6f), cy - (s * 1.0f), cx, cy - (s * 0.35f));
                path.CubicTo(cx + (s * 0.6f), cy - (s * 1.0f), cx + (s * 1.3f), cy - (s * 0.1f), cx, cy + (s * 0.8f));
                break;
            case BallSymbol.Square:
                path.AddRoundRect(new SKRect(cx - (s * 0.65f), cy - (s * 0.65f), cx + (s * 0.65f), cy + (s * 0.65f)), s * 0.15f, s * 0.15f);
                break;
            case BallSymbol.Star:
                using (var star = SymbolPaths.Star(new SKPoint(cx, cy), s * 0.95f, 5, 0.42f / 0.95f))
                {
                    path.AddPath(star);
                }

                break;
            case BallSymbol.Triangle:
                path.MoveTo(cx, cy - (s * 0.85f));
                path.LineTo(cx + (s * 0.85f), cy + (s * 0.6f));
                path.LineTo(cx - (s * 0.85f), cy + (s * 0.6f));
                path.Close();
                break;
            case BallSymbol.Circle:
                path.AddCircle(cx, cy, s * 0.7f);
                // Running against the outer circle, this one cancels its winding and leaves a
                // hole, making a ring.
                path.AddCircle(cx, cy, s * 0.38f, SKPathDirection.CounterClockwise);
                break;
            case BallSymbol.Diamond:
                path.MoveTo(cx, cy - (s * 0.9f));
                path.LineTo(cx + (s * 0.65f), cy);
                path.LineTo(cx, cy + (s * 0.9f));
                path.LineTo(cx - (s * 0.65f), cy);
                path.Close();
                break;
        }

        return path;
    }
}
