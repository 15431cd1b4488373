/*
 * GenerateRandom draws a count, GetTargets picks that many balls at most, and a routine launches
 * pooled meteorites at them one after another. Visibility is checked only while picking. Each
 * meteorite carries a callback that queues its ball for destruction when it lands. The pool is
 * made in Awake, and without it GenerateMeteorite does nothing.
 */
using System.Collections;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>Calls down a shower of meteorites on the visible balls of one randomly chosen colour.</summary>
public class MeteoriteGenerator : Component
{
    public const float MaxDelayBetweenMeteorites = 0.1f;

    public BallStoreView? ballStoreView;
    public LevelController.GameView? gameView;
    public MeteoriteView? meteoriteViewTemplate;
    public BallDestroyEffect? ballDestroyEffect;
    public int minCount = 3;
    public int maxCount = 6;

    private Pooler? _pooler;

    public virtual void GenerateRandom()
    {
        // The upper bound is exclusive, as the index draw in GetTargets relies on, so 3 and 6 give
        // three to five.
        var count = Host.Random.Range(minCount, maxCount);
        var targets = GetTargets(count);
        if (targets.Count > 0)
        {
            StartRoutine(IeGenerate(targets));
        }
    }

    /// <summary>Up to <paramref name="count"/> visible balls that stand for one colour, in random order.</summary>
    public List<BallView> GetTargets(int count)
    {
        var candidates = new List<BallView>();
        var types = new List<BallTypeId>();
        foreach (var ball in ballStoreView?.Balls ?? [])
        {
            if (!IsVisible(ball))
            {
                continue;
            }

            candidates.Add(ball);
            // Types with the target attribute cannot be drawn as the colour, yet their balls stay
            // candidates and may still match it.
            if (ball.ballTypeId is { } type && !type.HasAttribute<TargetBallAttribute>() && !types.Contains(type))
            {
                types.Add(type);
            }
        }

        if (types.Count == 0)
        {
            return [];
        }

        // The draw is among distinct types, so a colour with twenty balls is no likelier than one
        // with a single ball.
        var chosen = types[Host.Random.Range(0, types.Count)].GetAllBallType();
        // A ball matches when its own list of types and the chosen one share an entry.
        var targets = candidates.FindAll(ball => ball.ballTypeId is { } type && type.GetAllBallType().Any(chosen.Contains));
        FlyerTargets.Shuffle(targets, Host.Random);
        if (targets.Count > count)
        {
            // Trimming after the shuffle keeps a random selection. A negative count is treated as
            // zero, which removes them all.
            targets.RemoveRange(Math.Max(0, count), targets.Count - Math.Max(0, count));
        }

        return targets;
    }

    public void GenerateMeteorite(BallView ballView)
    {
        var meteorite = _pooler?.GetObj<MeteoriteView>(meteoriteViewTemplate, Transform);
        meteorite?.Show(ballView, () => ballDestroyEffect?.AddToDestroy([ballView]));
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);

    /// <summary>A board without a level controller (tools, tests) sees everything.</summary>
    private bool IsVisible(BallView ball) =>
        gameView?.CameraView is not { } view || view.CheckWorldPositionVisible(ball.WorldPosition);

    private IEnumerator IeGenerate(List<BallView> targets)
    {
        foreach (var target in targets)
        {
            yield return new WaitForSeconds(Host.Random.Range(0f, MaxDelayBetweenMeteorites));
            GenerateMeteorite(target);
        }
    }
}
