/*
 * Bursts queued balls in batches: each AddToDestroy call starts its own IeDestroy routine, and
 * several can run at once. They share the set _listWillBeDestroy, which keeps a ball in one batch
 * only and tells the drop effect which balls to leave alone. At its turn a ball leaves the set,
 * then the store, and ExplodeBallEffectWithoutDrop shows a pooled burst and raises the events.
 * When a batch ends with the set empty, onDestroyedDone follows.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using Packs.PoolerPack;

namespace GameComponents.GameView.Effects;

/// <summary>
/// Takes balls off the board one after another with a quickening rhythm (each wait 0.8 of the one
/// before), bursting each and announcing it. Constant balls burst where they are and stay.
/// </summary>
public class BallDestroyEffect : Component
{
    private const float Quickening = 0.8f;

    public float delayTimeDestroy = 0.1f;
    public BallStoreView? ballStoreView;
    public List<BallExplodeEffectView> ballExplodeEffectViews = [];
    public SceneEvent<BallTypeId, Vector3> onBallDestroyed = new();
    public SceneEvent<BallTypeId, Vector3> onBallDestroyedWithoutDrop = new();
    public SceneEvent<int> onStartDestroyGroup = new();
    public SceneEvent onDestroyedDone = new();

    private readonly HashSet<BallView> _listWillBeDestroy = new(ReferenceEqualityComparer.Instance);
    private Pooler? _poolerExplodeEffect;

    public virtual bool Destroying => _listWillBeDestroy.Count > 0;

    private Pooler ExplodePool => _poolerExplodeEffect ??= new Pooler(Host.Log);

    public virtual bool CheckBallWillBeDestroy(BallView ball) => _listWillBeDestroy.Contains(ball);

    /// <summary>Queued balls whose cell also holds a constant ball: on star levels, the stars they will uncover.</summary>
    public virtual int GetBallWillBeDestroyAndShowStarCount()
    {
        if (ballStoreView?.BallLevel is not { } level)
        {
            return 0;
        }

        var count = 0;
        foreach (var ball in _listWillBeDestroy)
        {
            // AddToDestroy lets no constant ball into the set, so a constant ball found in this
            // cell is another one sharing it.
            var cell = level.LocalPositionToGridPosition(ball.LocalPosition);
            if (ballStoreView.GetBalls(cell).Exists(b => b.ballTypeId?.HasAttribute<ConstAttribute>() == true))
            {
                count++;
            }
        }

        return count;
    }

    public virtual void AddToDestroy(List<BallView> balls)
    {
        var toDestroy = new List<BallView>();
        foreach (var ball in balls)
        {
            var isConst = ball.ballTypeId?.HasAttribute<ConstAttribute>() == true;
            if (isConst)
            {
                if (ball.ballTypeId is { } constType)
                {
                    ExplodeBallEffectWithoutDrop(ball.WorldPosition, constType);
                }
            }
            else if (ball.Showing && _listWillBeDestroy.Add(ball))
            {
                // Add returns false for a ball already queued, by an earlier call or twice in this
                // list, so it cannot burst twice.
                toDestroy.Add(ball);
            }
        }

        StartRoutine(IeDestroy(toDestroy));
    }

    public virtual void ExplodeBallEffect(Vector3 ballWorldPosition, BallTypeId ballBallTypeId)
    {
        ShowParticleEffect(ballWorldPosition, ballBallTypeId);
        onStartDestroyGroup.Invoke(1);
        onBallDestroyed.Invoke(ballBallTypeId, ballWorldPosition);
    }

    /// <summary>
    /// Raises the events of ExplodeBallEffect and then its own. Balls that burst after a fall go
    /// through ExplodeBallEffect alone, so listeners of onBallDestroyedWithoutDrop do not hear of
    /// them.
    /// </summary>
    public virtual void ExplodeBallEffectWithoutDrop(Vector3 ballWorldPosition, BallTypeId ballBallTypeId)
    {
        ExplodeBallEffect(ballWorldPosition, ballBallTypeId);
        onBallDestroyedWithoutDrop.Invoke(ballBallTypeId, ballWorldPosition);
    }

    public virtual void ShowParticleEffect(Vector3 ballWorldPosition, BallTypeId ballBallTypeId)
    {
        // A type without a template shows no burst, but ExplodeBallEffect still raises its events.
        var template = FindTemplate(ballBallTypeId);
        if (template is null)
        {
            return;
        }

        var view = ExplodePool.GetObj<BallExplodeEffectView>(template, Transform);
        if (view is null)
        {
            return;
        }

        // The position must be set before Active, which runs the setups; one of them emits
        // particles at its current position.
        view.WorldPosition = ballWorldPosition;
        view.Active();
    }

    public virtual bool CheckHaveEffect(BallTypeId ballTypeId) => FindTemplate(ballTypeId) is not null;

    private BallExplodeEffectView? FindTemplate(BallTypeId type) =>
        ballExplodeEffectViews.Find(view => ReferenceEquals(view.ballTypeId, type));

    private IEnumerator IeDestroy(List<BallView> balls)
    {
        // A call that queued nothing, such as one with only constant balls, ends here without
        // raising onDestroyedDone.
        if (balls.Count == 0)
        {
            yield break;
        }

        var delay = delayTimeDestroy;
        foreach (var ball in balls)
        {
            yield return new WaitForSeconds(delay);
            // The ball leaves the set before the store removal, so code run by Remove no longer
            // sees it as queued. The type is read before Remove as well, so the burst does not
            // depend on what removal leaves there.
            _listWillBeDestroy.Remove(ball);
            var type = ball.ballTypeId;
            ballStoreView?.Remove(ball);
            if (type is not null)
            {
                ExplodeBallEffectWithoutDrop(ball.CenterWorldPosition, type);
            }

            // From 0.1 s the waits run 0.1, 0.08, 0.064 and so on; however many balls there are,
            // they add up to less than 0.1 / (1 - 0.8) = 0.5 s.
            delay *= Quickening;
        }

        if (_listWillBeDestroy.Count == 0)
        {
            onDestroyedDone.Invoke();
        }
    }
}
