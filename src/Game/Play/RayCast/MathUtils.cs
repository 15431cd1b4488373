using System.Numerics;

namespace GameComponents.GameView.RayCast;

/// <summary>Closed-form geometry of the aim: segments against circles, line crossings, sides of a line.</summary>
public static class MathUtils
{
    private const float RadiansToDegrees = 57.29578f;

    public static readonly Vector2 Infinity = new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>
    /// Where a segment crosses a circle. With one crossing inside the segment both points are that
    /// crossing; a tangent gives a single point; the result is false when no crossing lies inside.
    /// </summary>
    public static bool IntersectionOfSegmentAndCircle(
        (Vector2 Start, Vector2 End) segment,
        (Vector2 Center, float Radius) circle,
        out Vector2 intersectionPoint1,
        out Vector2 intersectionPoint2)
    {
        var s = segment.Start;
        var e = segment.End;
        var d = e - s;
        var a = Vector2.Dot(d, d);
        if (a <= 1e-7f)
        {
            intersectionPoint1 = intersectionPoint2 = Infinity;
            return false;
        }

        var toStart = s - circle.Center;
        var b = 2f * Vector2.Dot(d, toStart);
        var c = Vector2.Dot(toStart, toStart) - circle.Radius * circle.Radius;
        var discriminant = b * b - 4f * a * c;
        if (discriminant < 0f)
        {
            intersectionPoint1 = intersectionPoint2 = Infinity;
            return false;
        }

        if (discriminant == 0f)
        {
            var t = -b / (2f * a);
            intersectionPoint1 = intersectionPoint2 = s + t * d;
            return CheckPointInSegment(intersectionPoint1, s, e);
        }

        var root = MathF.Sqrt(discriminant);
        intersectionPoint1 = s + (root - b) / (2f * a) * d;
        intersectionPoint2 = s + (-root - b) / (2f * a) * d;
        var firstInside = CheckPointInSegment(intersectionPoint1, s, e);
        var secondInside = CheckPointInSegment(intersectionPoint2, s, e);
        if (!firstInside && !secondInside)
        {
            return false;
        }

        if (!firstInside)
        {
            intersectionPoint1 = intersectionPoint2;
        }
        else if (!secondInside)
        {
            intersectionPoint2 = intersectionPoint1;
        }

        return true;
    }

    /// <summary>The crossing of two infinite lines given as (point, direction); false when parallel.</summary>
    public static bool IntersectionOfRays((Vector2 Point, Vector2 Direction) line1, (Vector2 Point, Vector2 Direction) line2, out Vector2 intersectionPoint)
    {
        var (p1, d1) = line1;
        var (p2, d2) = line2;
        var den = d1.X * d2.Y - d1.Y * d2.X;
        if (den == 0f)
        {
            intersectionPoint = Infinity;
            return false;
        }

        var c1 = d1.Y * p1.X - d1.X * p1.Y;
        var c2 = d2.Y * p2.X - d2.X * p2.Y;
        intersectionPoint = new Vector2((d1.X * c2 - d2.X * c1) / den, (d1.Y * c2 - d2.Y * c1) / den);
        return true;
    }

    /// <summary>Distance from a line (exact for a unit direction, scaled by its length otherwise).</summary>
    public static float DistanceOfPointWithLine(Vector2 point, (Vector2 Point, Vector2 Direction) line) =>
        MathF.Abs(Cross(point, line));

    /// <summary>+1 when the point is left of the line or on it, else -1.</summary>
    public static int SignOfPointWithLine(Vector2 point, (Vector2 Point, Vector2 Direction) line) =>
        Cross(point, line) >= 0f ? 1 : -1;

    /// <summary>Inside means the segment's ends are seen from the point at more than a right angle; an end point is outside.</summary>
    private static bool CheckPointInSegment(Vector2 p, Vector2 start, Vector2 end)
    {
        var toStart = start - p;
        var toEnd = end - p;
        var lengths = toStart.Length() * toEnd.Length();
        var angle = lengths < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector2.Dot(toStart, toEnd) / lengths, -1f, 1f)) * RadiansToDegrees;
        return angle > 90f;
    }

    private static float Cross(Vector2 point, (Vector2 Point, Vector2 Direction) line) =>
        line.Direction.X * (point.Y - line.Point.Y) - line.Direction.Y * (point.X - line.Point.X);
}
