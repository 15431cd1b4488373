using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>Sends fairies from a point to random balls low on the board.</summary>
public class FairyGenerator : Component
{
    /// <summary>Targets are drawn from this many times as many of the lowest balls.</summary>
    public const int LowestBallsPerFairy = 10;

    public FairyView? template;
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public int count = 3;
    [MayBeUnbound("A hook for a sound as the fairies set off; they fly and hit by themselves.")]
    public SceneEvent onGenerate = new();

    private Pooler? _pooler;

    public virtual void Generate(Vector3 worldPosition)
    {
        foreach (var target in GetTargets(count))
        {
            GenerateFairy(worldPosition, target);
        }

        onGenerate.Invoke();
    }

    /// <summary>Up to <paramref name="takeCount"/> distinct balls among the lowest ten times as many.</summary>
    public List<BallView> GetTargets(int takeCount)
    {
        var take = Math.Max(0, takeCount);
        var lowest = (ballStoreView?.Balls ?? []).OrderBy(ball => ball.WorldPosition.Y).Take(take * LowestBallsPerFairy).ToList();
        FlyerTargets.Shuffle(lowest, Host.Random);
        return lowest.Take(take).ToList();
    }

    public void GenerateFairy(Vector3 worldPosition, BallView ballView)
    {
        var fairy = _pooler?.GetObj<FairyView>(template, Transform);
        fairy?.Setup(worldPosition, () => ballView.WorldPosition, () => ballDestroyEffect?.AddToDestroy([ballView]));
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);
}
