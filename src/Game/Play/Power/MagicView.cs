/*
 * Moves one particle along a three-point curve, then swaps it for a burst and reports the arrival
 * through a callback. StartEffect sets Effecting and starts the IeFly routine, which places the
 * particle every frame and clears the flag on landing, before the burst has finished showing. Both
 * particles are optional; without them the timing and the callback still run.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Packs;

namespace GameComponents.MagicView;

/// <summary>
/// The magic sparkle that flies along a bowed curve and bursts at its target. One flight at a time;
/// the level controller takes no input while <see cref="Effecting"/>.
/// </summary>
public class MagicView : Component
{
    public const float ExplodeShowTime = 0.5f;
    private const float NoLength = 1e-5f;

    public SceneObject? flyParticle;
    public SceneObject? explodeParticle;
    public float flySpeed = 10f;
    public float bezierDistance = 0.2f;
    public AnimationCurve curve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    [MayBeUnbound("A hook for a sound as the power flies; the view shows the flight itself.")]
    public readonly SceneEvent onStartEffect = new();
    [MayBeUnbound("A hook for a sound as the power lands; the view shows the burst itself.")]
    public readonly SceneEvent onFinishEffect = new();

    /// <summary>
    /// Refilled at the start of each flight, so its contents belong to the latest one.
    /// </summary>
    private readonly Vector3[] _controlPoints = new Vector3[3];

    public bool Effecting { get; private set; }

    /// <summary>The middle control point of a flight: the chord's midpoint pushed to the right of the flight by <see cref="bezierDistance"/> of its length.</summary>
    public Vector3 MidControlPoint(Vector3 start, Vector3 target)
    {
        var delta = target - start;
        var length = delta.Length();
        var dir = length <= NoLength ? Vector3.Zero : delta / length;
        // A flight from (0, 0) to (10, 0) has its midpoint at (5, 0) and its right at (0, -1);
        // with a bezierDistance of 0.2 the control point is (5, -2).
        return ((start + target) / 2f) + (new Vector3(dir.Y, -dir.X, 0f) * (length * bezierDistance));
    }

    public void StartEffect(Vector3 startPosition, Vector3 targetPosition, Action callBack)
    {
        if (Effecting)
        {
            Host.Log.Warning("Effecting Cannot Start Effect! Please Wait Effect Done! A magic flight is still under way; the new one is skipped and its result comes at once.", this);
            // The caller still gets its result, so whatever waits on the callback goes on without
            // a flight.
            callBack();
            return;
        }

        onStartEffect.Invoke();
        Effecting = true;
        StartRoutine(IeFly(startPosition, targetPosition, callBack));
    }

    protected override void Awake() => HideParticles();

    /// <summary>
    /// A flag left set here would make later calls to StartEffect skip their flight.
    /// </summary>
    protected override void OnDisable() => Effecting = false;

    private IEnumerator IeFly(Vector3 start, Vector3 target, Action callBack)
    {
        Place(flyParticle, start, true);
        explodeParticle?.SetActive(false);
        _controlPoints[0] = start;
        _controlPoints[1] = MidControlPoint(start, target);
        _controlPoints[2] = target;
        var bezier = new BezierCurve(_controlPoints);
        var length = (target - start).Length();
        // A length of 5 at speed 10 takes 0.5 seconds. A speed of zero or less gives no duration,
        // so the loop is skipped and never divides by zero.
        var duration = flySpeed > 0f ? length / flySpeed : 0f;
        for (var t = 0f; t < duration; t += Host.Time.DeltaTime)
        {
            Place(flyParticle, bezier.GetPoint(curve.Evaluate(t / duration)), true);
            yield return null;
        }

        // The loop stops before drawing the exact end, so the particle is put there explicitly as
        // it is hidden.
        Place(flyParticle, bezier.GetPoint(1f), false);
        Place(explodeParticle, target, true);
        // Effecting is still true during the callback, so a StartEffect made from inside it is
        // skipped and answered at once.
        callBack();
        Effecting = false;
        onFinishEffect.Invoke();
        yield return new WaitForSeconds(ExplodeShowTime);
        HideParticles();
    }

    private static void Place(SceneObject? particle, Vector3 position, bool active)
    {
        if (particle is null)
        {
            return;
        }

        particle.Transform.Position = position;
        particle.SetActive(active);
    }

    private void HideParticles()
    {
        flyParticle?.SetActive(false);
        explodeParticle?.SetActive(false);
    }
}
