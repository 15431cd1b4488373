/*
 * Moves the ship between two world points in a routine that PlayAnimMove starts and that goes on
 * over several frames. Each position goes through the virtual Place, so a subclass that overrides
 * it also affects the sailing. The callback comes last, after a short rest at the target.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameComponents.Maps.Ship;

/// <summary>The ship at the level being played; it sails to the next node after a win.</summary>
public class ShipView : Component
{
    public float delayTime = 0.3f;
    public float moveSpeed = 3f;

    /// <summary>True while the ship sails.</summary>
    public bool Moving { get; private set; }

    public virtual void Place(Vector3 worldPosition) => Transform.Position = worldPosition;

    public virtual void PlayAnimMove(Vector3 fromPosition, Vector3 toPosition, Action? callBack) =>
        StartRoutine(IeMove(fromPosition, toPosition, callBack));

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    private IEnumerator IeMove(Vector3 from, Vector3 to, Action? callBack)
    {
        Moving = true;
        Place(from);
        yield return new WaitForSeconds(delayTime);
        // Set again in case something moved the ship during the wait.
        Place(from);
        // A distance of 6 at speed 3 takes 2 seconds; a speed of 0 or less gives 0, which skips
        // the loop and puts the ship straight at the target.
        var moveTime = moveSpeed > 0f ? Vector3.Distance(from, to) / moveSpeed : 0f;
        var t = 0f;
        while (t < moveTime)
        {
            Place(Vector3.Lerp(from, to, Math.Clamp(t / moveTime, 0f, 1f)));
            yield return null;
            t += Host.Time.DeltaTime;
        }

        Place(to);
        Moving = false;
        // Moving is already false during this half second, so it turns false before the callback
        // runs.
        yield return new WaitForSeconds(0.5f);
        callBack?.Invoke();
    }
}
