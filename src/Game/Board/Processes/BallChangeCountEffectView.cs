/*
 * Activates a pooled token at its start point and flies it along a straight line in a routine that
 * shapes progress and size by curves, deactivates the token and only then calls the callback.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallProcesses;

/// <summary>A token that flies from a removed ball to the launcher's counter, then reports its arrival.</summary>
public class BallChangeCountEffectView : ObjPooler
{
    public float moveSpeed = 12f;
    public AnimationCurve moveCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public AnimationCurve scaleCurve = AnimationCurve.Constant(1f);

    public void Setup(Vector3 worldPosition, Vector3 targetPosition, Action? done)
    {
        Active();
        Transform.Position = worldPosition;
        StartRoutine(IeMove(worldPosition, targetPosition, done));
    }

    private IEnumerator IeMove(Vector3 from, Vector3 to, Action? done)
    {
        // A zero duration skips the loop below, so the division by it is not reached and the
        // callback follows at once.
        var duration = 0f;
        if (moveSpeed > 0f)
        {
            duration = Vector3.Distance(from, to) / moveSpeed;
        }
        else
        {
            Host.Log.Error("BallChangeCountEffectView moveSpeed must be above 0; the token arrives at once.", this);
        }

        // Progress is stretched to each curve's last key, so a curve ending at 2 is read at 1
        // halfway through the flight. Clamping the travelled part keeps the token between both
        // points even if the curve overshoots.
        var moveEnd = moveCurve.LastKeyTime;
        var scaleEnd = scaleCurve.LastKeyTime;
        for (var time = 0f; time < duration; time += Host.Time.DeltaTime)
        {
            var progress = time / duration;
            var travelled = Math.Clamp(moveCurve.Evaluate(progress * moveEnd), 0f, 1f);
            Transform.Position = from + (to - from) * travelled;
            var scale = scaleCurve.Evaluate(progress * scaleEnd);
            Transform.LocalScale = new Vector3(scale, scale, scale);
            yield return null;
        }

        Inactive();
        done?.Invoke();
    }
}
