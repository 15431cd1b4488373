using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;

namespace GameComponents.GameView.Status;

/// <summary>
/// Judges every shot once it has settled, so that consecutive good shots are worth more: a shot that
/// burst a ball on the board or dropped one keeps the chain going (<see cref="onShotRemovedBalls"/>, bound
/// to the bonus's AddBonus), one that removed nothing breaks it (<see cref="onShotRemovedNothing"/>, bound
/// to ResetBonus). A shot has settled once its ball has landed and nothing is left to burst or drop; a
/// shot that has not settled when the next one goes is judged first. The chain counts the good shots in
/// a row and is told after the bonus has changed.
/// </summary>
public class ShotChainHelper : Component
{
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;
    public readonly SceneEvent onShotRemovedBalls = new();
    public readonly SceneEvent onShotRemovedNothing = new();
    public readonly SceneEvent<int> onChainChanged = new();

    private bool _judging;
    private bool _landed;
    private bool _removed;

    /// <summary>Good shots in a row, the last one judged included.</summary>
    public int Chain { get; private set; }

    /// <summary>A shot has gone and is not yet judged.</summary>
    public bool Judging => _judging;

    /// <summary>A shot leaves the launcher; bound to the launcher's ball-pop event.</summary>
    public void TriggerShot(BallView ball)
    {
        if (_judging)
        {
            Judge();
        }

        _judging = true;
        _landed = false;
        _removed = false;
    }

    /// <summary>A ball burst on the board; bound to the destroy effect's event for balls destroyed without a drop.</summary>
    public void TriggerBallBurst(BallTypeId ballTypeId, Vector3 worldPosition) => _removed |= _judging;

    /// <summary>A ball lost its hold; bound to the drop effect's event for each ball that falls.</summary>
    public void TriggerBallDropped(BallTypeId ballTypeId, Vector3 worldPosition) => _removed |= _judging;

    /// <summary>A new level starts with no chain; a shot of the last level is left unjudged.</summary>
    public void TriggerWhenLevelGenerated(BallLevel ballLevel)
    {
        _judging = false;
        Chain = 0;
        onChainChanged.Invoke(0);
    }

    protected override void OnEnable() => ballStoreView?.OnBallPlaced += OnBallPlaced;

    protected override void OnDisable() => ballStoreView?.OnBallPlaced -= OnBallPlaced;

    protected override void LateUpdate()
    {
        if (_judging && _landed && !(ballDestroyEffect?.Destroying ?? false) && !(ballDropEffect?.Dropping ?? false))
        {
            Judge();
        }
    }

    private void OnBallPlaced() => _landed |= _judging;

    private void Judge()
    {
        _judging = false;
        if (_removed)
        {
            Chain++;
            onShotRemovedBalls.Invoke();
        }
        else
        {
            Chain = 0;
            onShotRemovedNothing.Invoke();
        }

        onChainChanged.Invoke(Chain);
    }
}
