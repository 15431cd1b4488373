/*
 * Moves a pooled fairy toward a position that is asked for anew each frame, then runs the callback
 * and deactivates it.
 */
using System.Collections;
using System.Numerics;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>One fairy: flies from its start to a ball, following it if the board moves, and bursts it on arrival.</summary>
public class FairyView : ObjPooler
{
    public float moveSpeed = 9f;

    public void Setup(Vector3 startPosition, Func<Vector3> targetPosition, Action callBack)
    {
        ArgumentNullException.ThrowIfNull(targetPosition);
        Transform.Position = startPosition;
        Active();
        StartRoutine(IeFly(startPosition, targetPosition, callBack));
    }

    private IEnumerator IeFly(Vector3 start, Func<Vector3> targetPosition, Action callBack)
    {
        // The flight time is fixed at launch: 4.5 units at speed 9 take 0.5 seconds, even if the
        // target moves.
        var duration = moveSpeed > 0f ? Vector3.Distance(start, targetPosition()) / moveSpeed : 0f;
        var t = 0f;
        while (t < duration)
        {
            Transform.Position = Vector3.Lerp(start, targetPosition(), Math.Clamp(t / duration, 0f, 1f));
            yield return null;
            t += Host.Time.DeltaTime;
        }

        // The loop can stop just short of the target, or be skipped when the duration is zero.
        Transform.Position = targetPosition();
        callBack();
        Inactive();
    }
}
