using System.Numerics;
using Engine;
using Packs.PoolerPack;

namespace GameComponents.GameView.Status;

/// <summary>Floating scores at destroyed balls, at most <see cref="maxShowCount"/> + 1 at once so a big burst stays readable.</summary>
public class ScoreEffectView : Component
{
    public EffectView? template;
    public int maxShowCount = 8;

    private Pooler? _pooler;

    /// <summary>While set, no floating score shows: a running total tells the points instead.</summary>
    public bool HoldBack { get; set; }

    public int ShowingCount
    {
        get
        {
            if (template is null || _pooler is null)
            {
                return 0;
            }

            var count = 0;
            foreach (var effect in _pooler.GetPooler(template).ListObj)
            {
                if (effect.PoolerStatus == ObjPoolerStatus.Active)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void GenerateEffect(Vector3 worldPosition, int score)
    {
        if (HoldBack)
        {
            return;
        }

        if (ShowingCount > maxShowCount)
        {
            return;
        }

        _pooler ??= new Pooler(Host.Log);
        if (_pooler.GetObj<EffectView>(template, Transform) is not { } effect)
        {
            return;
        }

        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalRotation = 0f;
        effect.Setup(worldPosition, score);
    }

    protected override void Awake() => _pooler ??= new Pooler(Host.Log);
}
