using System.Numerics;

namespace Engine;

/// <summary>
/// The visible part of a filled image as a polygon in the unit square (origin lower left), shared by
/// the backends so every screen clips fills the same way. The polygon is a fan around its first point.
/// </summary>
public static class FillShape
{
    /// <summary>Enough room for the longest outline (a radial sweep: centre, start, four corners, end).</summary>
    public const int MaxPoints = 7;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>Writes the outline into <paramref name="points"/> and returns how many points it has.</summary>
    public static int Build(FillMethod method, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxPoints)
        {
            throw new ArgumentException($"Needs room for {MaxPoints} points.", nameof(points));
        }

        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.None || amount >= 1f)
        {
            return Quad(1f, 1f, points);
        }

        if (amount <= 0f)
        {
            return 0;
        }

        return method switch
        {
            FillMethod.Horizontal => Quad(amount, 1f, points),
            FillMethod.Vertical => Quad(1f, amount, points),
            _ => RadialSweep(amount, points),
        };
    }

    private static int Quad(float width, float height, Span<Vector2> points)
    {
        points[0] = new Vector2(0, 0);
        points[1] = new Vector2(0, height);
        points[2] = new Vector2(width, height);
        points[3] = new Vector2(width, 0);
        return 4;
    }

    // Clockwise from twelve o'clock, as a round timer empties.
    private static int RadialSweep(float amount, Span<Vector2> points)
    {
        var sweep = amount * 360f;
        var count = 0;
        points[count++] = Center;
        points[count++] = new Vector2(0.5f, 1f);
        ReadOnlySpan<float> cornerAngles = [45f, 135f, 225f, 315f];
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
        for (var i = 0; i < corners.Length && cornerAngles[i] < sweep; i++)
        {
            points[count++] = corners[i];
        }

        var radians = sweep * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        points[count++] = Center + direction * reach;
        return count;
    }
}
