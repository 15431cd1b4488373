/*
 * Builds small vector outlines in Skia's coordinates, where a smaller y is higher up. The methods
 * keep no state: each returns a new SKPath, which the caller owns and disposes. Diamond and
 * Triangle pass their corners to Polygon, while the other shapes add to a path themselves.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Outlines of the small symbols painted on pieces and buttons, centred on a point and sized by a radius.</summary>
public static class SymbolPaths
{
    public static SKPath Circle(SKPoint center, float radius)
    {
        var path = new SKPath();
        path.AddCircle(center.X, center.Y, radius);
        return path;
    }

    /// <summary>A star with its first point straight up; <paramref name="innerRatio"/> sets how deep the notches go.</summary>
    public static SKPath Star(SKPoint center, float radius, int points = 5, float innerRatio = 0.45f)
    {
        var path = new SKPath();
        // At least three points, with a notch between neighbours: 5 points give 10 corners, and 2
        // are raised to 3, giving 6.
        var corners = Math.Max(3, points) * 2;
        for (var i = 0; i < corners; i++)
        {
            var reach = i % 2 == 0 ? radius : radius * innerRatio;
            // Starts straight up, since y points down, then turns half a point's share per corner:
            // 36 degrees for 5 points.
            var angle = -MathF.PI / 2f + i * MathF.PI / (corners / 2);
            var point = new SKPoint(center.X + MathF.Cos(angle) * reach, center.Y + MathF.Sin(angle) * reach);
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        return path;
    }

    public static SKPath Heart(SKPoint center, float radius)
    {
        var r = radius;
        var (x, y) = (center.X, center.Y);
        var path = new SKPath();
        path.MoveTo(x, y + r * 0.9f);
        // Runs from the bottom tip up the left side to the notch; the next curve mirrors it down
        // the right. At radius 10 the tip is 9 below the centre and the notch 4.5 above.
        path.CubicTo(x - r * 1.35f, y - r * 0.05f, x - r * 0.75f, y - r * 1.1f, x, y - r * 0.45f);
        path.CubicTo(x + r * 0.75f, y - r * 1.1f, x + r * 1.35f, y - r * 0.05f, x, y + r * 0.9f);
        path.Close();
        return path;
    }

    public static SKPath Diamond(SKPoint center, float radius) =>
        Polygon([new(center.X, center.Y - radius), new(center.X + radius * 0.75f, center.Y), new(center.X, center.Y + radius), new(center.X - radius * 0.75f, center.Y)]);

    /// <summary>An upward triangle whose corners lie on the circle of <paramref name="radius"/>.</summary>
    public static SKPath Triangle(SKPoint center, float radius)
    {
        // At radius 10 the lower corners are 8.66 across and 5 down, so 10 from the centre.
        var half = radius * MathF.Sqrt(3f) / 2f;
        return Polygon([new(center.X, center.Y - radius), new(center.X + half, center.Y + radius / 2f), new(center.X - half, center.Y + radius / 2f)]);
    }

    /// <summary>A ring between the outer radius and outer minus <paramref name="thickness"/>.</summary>
    public static SKPath Ring(SKPoint center, float radius, float thickness)
    {
        // Even-odd filling makes the inner circle a hole, though both circles wind the same way. A
        // thickness of radius or more leaves a full disc.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(center.X, center.Y, radius);
        path.AddCircle(center.X, center.Y, Math.Max(0f, radius - thickness));
        return path;
    }

    /// <summary>A plus sign with arms of the given thickness.</summary>
    public static SKPath Cross(SKPoint center, float radius, float thickness)
    {
        var half = thickness / 2f;
        var path = new SKPath();
        path.AddRoundRect(new SKRect(center.X - radius, center.Y - half, center.X + radius, center.Y + half), half, half);
        path.AddRoundRect(new SKRect(center.X - half, center.Y - radius, center.X + half, center.Y + radius), half, half);
        // Merges the overlapping bars into one outline, so a stroke does not cross the middle.
        path.Simplify(path);
        return path;
    }

    public static SKPath RoundedRect(SKRect rect, float cornerRadius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, cornerRadius, cornerRadius);
        return path;
    }

    /// <summary>
    /// Joins the corners in the order given; an empty span throws on the first read.
    /// </summary>
    private static SKPath Polygon(ReadOnlySpan<SKPoint> corners)
    {
        var path = new SKPath();
        path.MoveTo(corners[0]);
        for (var i = 1; i < corners.Length; i++)
        {
            path.LineTo(corners[i]);
        }

        path.Close();
        return path;
    }
}
