using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using Packs.PoolerPack;

namespace GameComponents.GameView.Effects;

/// <summary>
/// Takes balls that lost their hold off the board, all in one frame, and lets a copy of each fall
/// until it bursts near the bottom of the screen.
/// </summary>
public class BallDropEffect : Component
{
    public SceneObject? explodeY;
    public BallDestroyEffect? ballDestroyEffect;
    public BallStoreView? ballStoreView;
    public BallDropView[] templates = [];
    public SceneEvent onDroppedDone = new();

    /// <summary>A ball left the board to fall; it bursts, and scores, when it lands.</summary>
    public SceneEvent<BallTypeId, Vector3> onBallDropped = new();

    /// <summary>
    /// The list keeps the order and allows appending during the walk, while the set answers
    /// lookups. A ball must enter both together, or Dropping and the duplicate check go wrong.
    /// </summary>
    private readonly List<BallView> _queue = [];
    private readonly HashSet<BallView> _ballsWillBeDrop = new(ReferenceEqualityComparer.Instance);
    private Pooler? _pooler;

    public virtual bool Dropping => _ballsWillBeDrop.Count > 0;

    /// <summary>Dropping, or a falling ball still in the air.</summary>
    public virtual bool Effecting
    {
        get
        {
            if (Dropping)
            {
                return true;
            }

            foreach (var store in Pool.GetListPoolerStore())
            {
                foreach (var view in store.ListObj)
                {
                    if (view.PoolerStatus == ObjPoolerStatus.Active)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    public virtual bool CheckBallWillBeDrop(BallView ballView) => _ballsWillBeDrop.Contains(ballView);

    public virtual void AddToDrop(IEnumerable<BallView> ballViews)
    {
        foreach (var ball in ballViews)
        {
            if (!ball.SceneObject.ActiveInHierarchy || _ballsWillBeDrop.Contains(ball))
            {
                continue;
            }

            var isConst = ball.ballTypeId?.HasAttribute<ConstAttribute>() == true;
            // A ball already waiting to burst is left to BallDestroyEffect; otherwise both effects
            // would show and remove it.
            var willBeDestroyed = ballDestroyEffect?.CheckBallWillBeDestroy(ball) ?? false;
            if (!isConst && !willBeDestroyed)
            {
                _ballsWillBeDrop.Add(ball);
                _queue.Add(ball);
            }
        }
    }

    /// <summary>A falling ball of that type from that point, without touching the board.</summary>
    public virtual void GenerateEffect(BallTypeId typeId, Vector3 worldPosition)
    {
        var template = TemplateOf(typeId);
        var view = template is null ? null : Pool.GetObj<BallDropView>(template, Transform);
        if (view is null || ballDestroyEffect is null)
        {
            ballDestroyEffect?.ExplodeBallEffect(worldPosition, typeId);
            return;
        }

        var bottom = explodeY?.Transform.Position.Y ?? 0f;
        view.Setup(ballDestroyEffect, worldPosition, bottom + 1f);
    }

    public virtual bool CheckHaveEffect(BallTypeId ballTypeId) => TemplateOf(ballTypeId) is not null;

    protected override void OnEnable() => StartRoutine(IeDrop());

    // A loop rather than a search with a predicate: a big drop asks once per falling ball.
    private BallDropView? TemplateOf(BallTypeId typeId)
    {
        foreach (var template in templates)
        {
            if (ReferenceEquals(template.ballTypeId, typeId))
            {
                return template;
            }
        }

        return null;
    }

    private IEnumerator IeDrop()
    {
        while (true)
        {
            // Walked by index: balls queued while it runs are appended and dropped in this same frame.
            var next = 0;
            while (next < _queue.Count)
            {
                var ball = _queue[next++];
                if (ball.ballTypeId is { } type)
                {
                    onBallDropped.Invoke(type, ball.WorldPosition);
                    GenerateEffect(type, ball.WorldPosition);
                }

                ballStoreView?.RemoveWithoutProcessWhenRemove(ball);
                _ballsWillBeDrop.Remove(ball);
                if (next == _queue.Count)
                {
                    _queue.Clear();
                    next = 0;
                    onDroppedDone.Invoke();
                }
            }

            yield return null;
        }
    }
}
