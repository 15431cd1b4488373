using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>
/// Sends rockets along a row. Rocket positions are used as local positions of the board's level, so
/// this object must sit in the level's frame: same origin, rotation and scale.
/// </summary>
public class RocketGenerator : Component
{
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;
    public RocketView? template;

    private Pooler? _pooler;

    public BallStoreView? BallStoreView => ballStoreView;

    public BallDestroyEffect? BallDestroyEffect => ballDestroyEffect;

    /// <summary>Two rockets back to back: one along <paramref name="localDirection"/>, one against it.</summary>
    public virtual void ShowRocket(Vector3 localPosition, Vector3 localDirection)
    {
        GenerateRocket(localPosition, localDirection);
        GenerateRocket(localPosition, -localDirection);
    }

    public void GenerateRocket(Vector3 localPosition, Vector3 localDirection)
    {
        var rocket = _pooler?.GetObj<RocketView>(template, Transform);
        rocket?.Show(this, localPosition, localDirection);
    }

    protected override void Awake() => _pooler = new Pooler(Host.Log);
}
