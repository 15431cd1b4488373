using System.Numerics;

namespace GameComponents.GameView.RayCast;

/// <summary>Length of a polyline and the point at a distance along it.</summary>
public static class LineUtils
{
    public static float GetLength(IReadOnlyList<Vector2> line)
    {
        var length = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            length += Vector2.Distance(line[i - 1], line[i]);
        }

        return length;
    }

    /// <summary>The point <paramref name="distance"/> along the line; past the end, the last point.</summary>
    public static Vector2 GetPoint(IReadOnlyList<Vector2> line, float distance)
    {
        if (line.Count == 0)
        {
            return Vector2.Zero;
        }

        for (var i = 1; i < line.Count; i++)
        {
            var segment = line[i] - line[i - 1];
            var length = segment.Length();
            if (length >= distance)
            {
                var t = length <= 0f ? 0f : Math.Clamp(distance / length, 0f, 1f);
                return line[i - 1] + segment * t;
            }

            distance -= length;
        }

        return line[^1];
    }
}
