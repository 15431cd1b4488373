using System.Collections;
using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// The alien's attack: it swells, strikes at the peak (raising <see cref="onHit"/>) and settles back.
/// Driven by named triggers, as the alien asks for it.
/// </summary>
public class BallAlienAttackAnim : Component
{
    public const string AttackTrigger = "Attack";

    public Transform? target;
    public float swellTime = 0.25f;
    public float settleTime = 0.2f;
    public float swellScale = 1.3f;
    public SceneEvent onHit = new();

    private Routine? _coAttack;

    public void SetTrigger(string trigger)
    {
        if (trigger != AttackTrigger)
        {
            Host.Log.Warning($"Alien animation has no trigger '{trigger}'.", this);
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            onHit.Invoke();
            return;
        }

        // A new attack cuts the old one short; its hit must still land.
        if (_coAttack is { IsRunning: true })
        {
            StopRoutine(_coAttack);
            onHit.Invoke();
        }

        _coAttack = StartRoutine(IeAttack());
    }

    protected override void OnDisable()
    {
        if (target is not null)
        {
            target.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private IEnumerator IeAttack()
    {
        yield return Scale(1f, swellScale, swellTime);
        onHit.Invoke();
        yield return Scale(swellScale, 1f, settleTime);
    }

    private IEnumerator Scale(float from, float to, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            SetScale(from + ((to - from) * (elapsed / duration)));
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        SetScale(to);
    }

    private void SetScale(float scale)
    {
        if (target is not null)
        {
            target.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
    }
}
