/*
 * Runs one showing of a pooled burst: Active raises onActive, lets each ISetupForExplodeEffect
 * among its children prepare itself, then starts the timer that calls Inactive. The setups run at
 * each showing because the same view is used again.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.Effects;

/// <summary>One burst of one ball type: shown from a pool, it sets itself up and returns after <see cref="aliveTime"/>.</summary>
public class BallExplodeEffectView : ObjPooler
{
    public BallTypeId? ballTypeId;
    public float aliveTime = 0.5f;
    [MayBeUnbound("A hook for a sound with the burst; the view shows itself and its particles.")]
    public SceneEvent onActive = new();
    [MayBeUnbound("A hook for what follows the burst; the view hides itself.")]
    public SceneEvent onInactive = new();

    private readonly List<ISetupForExplodeEffect> _setups = [];

    public BallTypeId? BallTypeId => ballTypeId;

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override void Active()
    {
        base.Active();
        onActive.Invoke();
        // The list is kept between showings and emptied before the search, so setups found last
        // time are not carried over.
        _setups.Clear();
        SceneObject.GetComponentsInChildren(_setups);
        foreach (var setup in _setups)
        {
            setup.Setup();
        }

        StartRoutine(IeLive());
    }

    /// <summary>
    /// onInactive follows any call to this method, not only the one from the timer.
    /// </summary>
    public override void Inactive()
    {
        base.Inactive();
        onInactive.Invoke();
    }

    private IEnumerator IeLive()
    {
        yield return new WaitForSeconds(aliveTime);
        Inactive();
    }
}
