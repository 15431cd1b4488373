/*
 * Draws the gear button by letting RoundButtonPicture paint the disc and call back with the centre
 * and glass radius on which the gear is placed. Gear builds one outline through GearPath and uses
 * it three times: for the shadow, the metal and the dark edge. The caller picks the state by
 * passing one of the tone sets, and the gear's metal follows that set's brass colours.
 */
using SkiaSharp;
using static App.Art.BallPainter;

namespace App.Art;

/// <summary>
/// The settings button: a brass-rimmed glass disc of deep blue with a brass gear on it, lit from the
/// top left like the balls and the buoys.
/// </summary>
internal static class GearButtonPicture
{
    /// <summary>
    /// Tooth widths are fractions of the step between teeth, so another count here still gives
    /// evenly spaced teeth.
    /// </summary>
    private const int Teeth = 8;

    public static readonly RoundButtonPicture.Tones Normal = new(new SKColor(96, 160, 240), new SKColor(22, 50, 126), new SKColor(255, 232, 150), new SKColor(184, 124, 40), 0f);
    public static readonly RoundButtonPicture.Tones Hover = new(new SKColor(130, 190, 255), new SKColor(34, 70, 156), new SKColor(255, 244, 190), new SKColor(214, 152, 56), 0f);
    public static readonly RoundButtonPicture.Tones Pressed = new(new SKColor(70, 126, 206), new SKColor(14, 36, 100), new SKColor(236, 196, 110), new SKColor(150, 98, 28), 0.025f);
    public static readonly RoundButtonPicture.Tones Disabled = new(new SKColor(150, 158, 176), new SKColor(78, 86, 106), new SKColor(200, 200, 196), new SKColor(120, 120, 118), 0f);

    /// <summary>
    /// The gear takes 0.725 of the glass radius: for a glass of 40 the teeth reach 29, leaving a
    /// margin of glass around them.
    /// </summary>
    public static void Paint(SKCanvas canvas, float size, RoundButtonPicture.Tones tones) =>
        RoundButtonPicture.Paint(canvas, size, tones, (c, cx, cy, glass) => Gear(c, cx, cy, glass * 0.725f, tones));

    private static void Gear(SKCanvas canvas, float cx, float cy, float r, RoundButtonPicture.Tones tones)
    {
        // GearPath hands over a new path that this method must dispose.
        using var path = GearPath(cx, cy, r);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 10, 40, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f) })
        {
            canvas.Save();
            canvas.Translate(0f, r * 0.08f);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using (var metal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (r * 0.35f), cy - (r * 0.4f)), r * 1.5f, [Lighten(tones.BrassLight, 0.4f), tones.BrassLight, tones.BrassDark], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(path, metal);
        }

        // The edge goes on last and follows the hub hole too, as both contours are in the path.
        // Half its width, 0.03 of the radius, falls outside the teeth.
        using var edge = Stroke(Darken(tones.BrassDark, 0.5f), r * 0.06f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, edge);
    }

    /// <summary>Square-cut teeth around a ring, with a round hole through the hub.</summary>
    private static SKPath GearPath(float cx, float cy, float r)
    {
        var root = r * 0.76f;
        var step = 2f * MathF.PI / Teeth;
        // Even-odd filling makes the circle inside the outline a hole, whichever way either
        // contour winds.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        for (var i = 0; i < Teeth; i++)
        {
            // Tooth 0 points straight up, because y grows downwards and -90 degrees is the top.
            // With 8 teeth the step is 45 degrees: a tooth spans about 12 degrees either side at
            // its root and 8 at its tip, and the last point, at 22.5, keeps the gap's floor close
            // to the ring.
            var a = (i * step) - (MathF.PI / 2f);
            Point(path, cx, cy, root, a - (step * 0.27f), i == 0);
            Point(path, cx, cy, r, a - (step * 0.17f), false);
            Point(path, cx, cy, r, a + (step * 0.17f), false);
            Point(path, cx, cy, root, a + (step * 0.27f), false);
            Point(path, cx, cy, root, a + (step * 0.5f), false);
        }

        path.Close();
        // The toothed outline is closed first, so the hub is a separate contour.
        path.AddCircle(cx, cy, r * 0.32f);
        return path;
    }

    private static void Point(SKPath path, float cx, float cy, float radius, float angle, bool first)
    {
        var x = cx + (radius * MathF.Cos(angle));
        var y = cy + (radius * MathF.Sin(angle));
        // Only the first point may start a contour; another MoveTo would break the outline into
        // pieces.
        if (first)
        {
            path.MoveTo(x, y);
        }
        else
        {
            path.LineTo(x, y);
        }
    }
}
