/*
 * Checks the outlines built for partly filled images, given as polygons in a unit square with y
 * pointing up. Build writes its points into the caller's buffer and returns how many are used, so
 * each test reads just that first part. Two helpers measure the result independently of the
 * builder: one computes the area, the other tests whether a point lies inside.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class FillShapeTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.75f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.375f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.875f)]
    [InlineData(FillMethod.None, 0.2f)]
    public void The_visible_area_matches_the_fill_amount_where_the_sweep_meets_a_corner(FillMethod method, float amount)
    {
        // MaxPoints is the room a caller provides; entries beyond the returned count are not part
        // of the outline.
        var points = new Vector2[FillShape.MaxPoints];
        var count = FillShape.Build(method, amount, points);

        // Without a fill method the amount is ignored, so 0.2 still shows the whole square. For
        // radial fills, 0.125 is a 45° sweep that ends exactly in a corner, where a point could be
        // doubled or missed.
        var expected = method == FillMethod.None ? 1f : amount;
        Assert.Equal(expected, Area(points.AsSpan(0, count)), 3);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 0.25f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 0.5f, 0.75f, 0.5f, false)]
    [InlineData(FillMethod.Vertical, 0.5f, 0.5f, 0.25f, true)]
    [InlineData(FillMethod.Vertical, 0.5f, 0.5f, 0.75f, false)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.75f, 0.75f, true)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.25f, 0.75f, false)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.75f, 0.25f, false)]
    public void Fills_start_from_the_left_the_bottom_or_twelve_oclock_clockwise(FillMethod method, float amount, float x, float y, bool visible)
    {
        var points = new Vector2[FillShape.MaxPoints];
        var count = FillShape.Build(method, amount, points);

        Assert.Equal(visible, Contains(points.AsSpan(0, count), new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.95f)]
    public void A_radial_sweep_ends_on_the_edge_at_its_angle_from_twelve_oclock(float amount)
    {
        var points = new Vector2[FillShape.MaxPoints];
        var count = FillShape.Build(FillMethod.Radial360, amount, points);

        // The last point is where the sweep stops, taken here relative to the centre of the
        // square.
        var end = points[count - 1] - new Vector2(0.5f, 0.5f);
        // Atan2 gets x before y, which measures clockwise from straight up: an end at (0.5, 0)
        // gives 90°. Ends on the left come out negative and are wrapped, so -90° becomes 270°.
        var clockwiseFromUp = (MathF.Atan2(end.X, end.Y) * 180f / MathF.PI + 360f) % 360f;
        Assert.Equal(amount * 360f, clockwiseFromUp, 2);
        // A point lies on the edge of the square when the larger of its two distances from the
        // centre is 0.5.
        Assert.Equal(0.5f, MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Y)), 4);
    }

    [Fact]
    public void An_empty_fill_has_no_outline()
    {
        Assert.Equal(0, FillShape.Build(FillMethod.Radial360, 0f, new Vector2[FillShape.MaxPoints]));
    }

    private static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // Shoelace formula: the cross products of neighbouring corners add up to twice the
            // area, 2 for the full square. The modulo above closes the outline, and the absolute
            // value at the end accepts either winding.
            twice += a.X * b.Y - b.X * a.Y;
        }

        return MathF.Abs(twice) / 2f;
    }

    private static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        // j trails one corner behind i and starts at the last one, so the closing edge is tested
        // too.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Counts the edges crossed by a ray going right from the point; an odd number means
            // inside. The first condition also rules out horizontal edges, so the division can't
            // be by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
