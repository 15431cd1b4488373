using System.Collections;
using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.GameView.Status;

/// <summary>The picture of a rescued target on its way to the goal: a bent path that speeds up, shrinking as it lands.</summary>
public class TargetFlightPicture : ObjPooler
{
    public float flightTime = 0.9f;
    public float bend = 1.5f;
    public float startScale = 1.3f;
    public float endScale = 0.7f;

    public void Fly(Vector3 from, Transform goal, Action arrived)
    {
        Transform.Position = from;
        Transform.LocalScale = new Vector3(startScale, startScale, 1f);
        Active();
        StartRoutine(IeFly(from, goal, arrived));
    }

    private IEnumerator IeFly(Vector3 from, Transform goal, Action arrived)
    {
        var duration = Math.Max(flightTime, 1e-3f);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // The goal is read every frame: the camera, and the icon with it, may move during the flight.
            var eased = elapsed / duration * (elapsed / duration);
            Transform.Position = PointOnPath(from, goal.Position, eased);
            var scale = startScale + ((endScale - startScale) * eased);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        Transform.Position = goal.Position;
        Inactive();
        arrived();
    }

    /// <summary>A quadratic curve whose middle is pushed <see cref="bend"/> to the side of the straight line.</summary>
    private Vector3 PointOnPath(Vector3 from, Vector3 to, float t)
    {
        var straight = to - from;
        var side = new Vector3(-straight.Y, straight.X, 0f);
        var sideLength = side.Length();
        var control = ((from + to) / 2f) + (sideLength > 1e-5f ? side / sideLength * bend : Vector3.Zero);
        return Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, to, t), t);
    }
}
