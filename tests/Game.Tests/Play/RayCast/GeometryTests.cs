/*
 * Checks the plane geometry of MathUtils and LineUtils against figures that can be worked out by
 * hand. The tests call static methods directly and share nothing but a constant unit circle.
 * Segments are passed as start and end, and IntersectionOfRays takes a point and a direction
 * instead. The intersection methods return whether there is a contact and hand the points back
 * through out parameters, so both parts are asserted.
 */
using System.Numerics;
using GameComponents.GameView.RayCast;

namespace Game.Tests.Play.RayCast;

public sealed class GeometryTests
{
    private static readonly (Vector2, float) UnitCircleAtOrigin = (Vector2.Zero, 1f);

    [Fact]
    public void A_segment_through_a_circle_gives_both_crossings()
    {
        // The order of the two points is part of the contract: p1 is the crossing nearer the
        // segment's end, p2 the one nearer its start.
        Assert.True(MathUtils.IntersectionOfSegmentAndCircle((new Vector2(-2, 0), new Vector2(2, 0)), UnitCircleAtOrigin, out var p1, out var p2));
        Assert.Equal(new Vector2(1, 0), p1);
        Assert.Equal(new Vector2(-1, 0), p2);
    }

    [Fact]
    public void A_segment_ending_inside_gives_the_one_inner_crossing_twice()
    {
        // The end is the circle's centre, so the second crossing of the full line, at (1, 0), lies
        // beyond the segment and p2 repeats p1.
        Assert.True(MathUtils.IntersectionOfSegmentAndCircle((new Vector2(-2, 0), new Vector2(0, 0)), UnitCircleAtOrigin, out var p1, out var p2));
        Assert.Equal(new Vector2(-1, 0), p1);
        Assert.Equal(p1, p2);
    }

    [Fact]
    public void A_tangent_segment_touches_at_one_point()
    {
        Assert.True(MathUtils.IntersectionOfSegmentAndCircle((new Vector2(-2, 1), new Vector2(2, 1)), UnitCircleAtOrigin, out var p1, out var p2));
        Assert.Equal(new Vector2(0, 1), p1);
        Assert.Equal(p1, p2);
    }

    /// <summary>
    /// In order: a segment passing one unit above the circle, one lying wholly beyond it on the
    /// same axis, one of zero length, and one whose end just touches the circle at (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(-3, 2, 3, 2)]
    [InlineData(2, 0, 4, 0)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(-3, 0, -1, 0)]
    public void Misses_degenerate_segments_and_end_points_are_not_contacts(float sx, float sy, float ex, float ey)
    {
        Assert.False(MathUtils.IntersectionOfSegmentAndCircle((new Vector2(sx, sy), new Vector2(ex, ey)), UnitCircleAtOrigin, out _, out _));
    }

    [Fact]
    public void Crossing_of_lines_and_parallel_lines()
    {
        // The horizontal line y = 3 meets the vertical line x = 2 at (2, 3).
        Assert.True(MathUtils.IntersectionOfRays((new Vector2(0, 3), new Vector2(1, 0)), (new Vector2(2, 0), new Vector2(0, 1)), out var p));
        Assert.Equal(new Vector2(2, 3), p);
        // Directions (1, 1) and (2, 2) differ in length but are parallel, so the out value is the
        // Infinity marker.
        Assert.False(MathUtils.IntersectionOfRays((Vector2.Zero, new Vector2(1, 1)), (new Vector2(0, 1), new Vector2(2, 2)), out var none));
        Assert.Equal(MathUtils.Infinity, none);
    }

    /// <summary>
    /// Distance is unsigned and the side is carried by the sign. A point on the line itself, such
    /// as (5, 0), counts as side 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 1)]
    [InlineData(0, -2, 2, -1)]
    [InlineData(5, 0, 0, 1)]
    public void Distance_and_side_of_a_point_against_the_x_axis(float x, float y, float distance, int sign)
    {
        var axis = (Vector2.Zero, new Vector2(1, 0));
        Assert.Equal(distance, MathUtils.DistanceOfPointWithLine(new Vector2(x, y), axis));
        Assert.Equal(sign, MathUtils.SignOfPointWithLine(new Vector2(x, y), axis));
    }

    /// <summary>
    /// The line is 3 right and then 3 up. Distance 4 uses up the first 3 and goes 1 up, giving (3,
    /// 1); distance 99 exceeds the length of 6 and is held at the last point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2.5f, 2.5f, 0f)]
    [InlineData(4f, 3f, 1f)]
    [InlineData(7f, 3f, 3f)]
    [InlineData(99f, 3f, 3f)]
    public void Points_along_a_bent_line(float distance, float x, float y)
    {
        Vector2[] line = [Vector2.Zero, new(3, 0), new(3, 3)];
        Assert.Equal(6f, LineUtils.GetLength(line));
        var point = LineUtils.GetPoint(line, distance);
        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    [Fact]
    public void A_single_point_has_no_length()
    {
        Assert.Equal(0f, LineUtils.GetLength([new Vector2(4, 4)]));
        Assert.Equal(new Vector2(4, 4), LineUtils.GetPoint([new Vector2(4, 4)], 2f));
    }
}
