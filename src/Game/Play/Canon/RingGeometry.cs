using System.Numerics;

namespace GameComponents.GameView.Canon;

/// <summary>
/// Angles of the launcher ring, in degrees counter-clockwise from straight up. Slot i sits at
/// -120·i: the top, the lower right, the lower left.
/// </summary>
public static class RingGeometry
{
    public const float SlotStep = 120f;
    public const int MaxSlots = 3;

    private const float FullTurn = 360f;
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public static float SlotAngle(int index) => -SlotStep * index;

    /// <summary>The up vector turned by <paramref name="angle"/>, times the radius.</summary>
    public static Vector3 PositionOfAngle(float angle, float radius)
    {
        var radians = angle * DegreesToRadians;
        return new Vector3(-MathF.Sin(radians) * radius, MathF.Cos(radians) * radius, 0f);
    }

    /// <summary>In [-180, 180]: positive on the left half (x ≤ 0), so the lower-left slot reads +120.</summary>
    public static float AngleOfPosition(Vector3 localPosition)
    {
        var length = MathF.Sqrt((localPosition.X * localPosition.X) + (localPosition.Y * localPosition.Y));
        if (length < 1e-15f)
        {
            return 0f;
        }

        var unsigned = MathF.Acos(Math.Clamp(localPosition.Y / length, -1f, 1f)) * RadiansToDegrees;
        return localPosition.X <= 0f ? unsigned : -unsigned;
    }

    /// <summary>The counter-clockwise turn in [0, 360) that brings <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static float CounterClockwiseTurn(float from, float to)
    {
        var turn = (to - from) % FullTurn;
        return turn < 0f ? turn + FullTurn : turn;
    }

    /// <summary>Fast start, soft landing: sin(p·π/2), clamped to [0, 1].</summary>
    public static float Ease(float progress) => Math.Clamp(MathF.Sin(progress * MathF.PI / 2f), 0f, 1f);
}
