using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using Packs.PoolerPack;

namespace GameComponents.GameView.Canon;

/// <summary>
/// The end-of-level bonus as the player watches it: each ball left in the launcher flies up to its
/// own spot in the emptied field and bursts there, one after another, so the balls never heap up on
/// the launcher. The bursts only show: a ball left scores as the launcher pushes it out.
/// </summary>
public class BonusBallFlightView : Component
{
    // The plastic-number sequence: successive points land far apart and fill the area evenly.
    private const float AcrossStep = 0.7548777f;
    private const float UpStep = 0.5698403f;

    public BallTemplateStore ballTemplateStore = new();
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;

    /// <summary>Seconds between two launches.</summary>
    public float launchInterval = 0.14f;

    /// <summary>A launcher with many balls left sends them closer together, so the bonus never drags on past this many seconds.</summary>
    public float longestLaunchTime = 2.5f;

    /// <summary>Seconds a ball takes to reach its spot.</summary>
    public float flightTime = 0.45f;

    /// <summary>Spots lie within this distance of the launch point sideways (world units).</summary>
    public float halfWidth = 4.5f;

    /// <summary>Spots lie between these heights above the launch point (world units).</summary>
    public float lowest = 3.5f;
    public float highest = 9.5f;

    /// <summary>A bonus ball burst, with its type and where.</summary>
    public readonly SceneEvent<BallTypeId, Vector3> onBallBurst = new();

    private readonly List<BallView> _flying = [];
    private Pooler? _pooler;

    /// <summary>A ball is on its way up.</summary>
    public bool Flying => _flying.Count > 0;

    /// <summary>Nothing of the board is still falling or bursting, so the field is free for the bonus.</summary>
    public bool FieldClear => !(ballDropEffect?.Effecting ?? false) && !(ballDestroyEffect?.Destroying ?? false);

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    /// <summary>Seconds between two launches of a bonus of <paramref name="count"/> balls.</summary>
    public float IntervalFor(int count) => count <= 0 ? launchInterval : Math.Min(launchInterval, longestLaunchTime / count);

    /// <summary>Where the <paramref name="index"/>-th ball of a bonus bursts, relative to the launch point.</summary>
    public Vector3 SpotOffset(int index)
    {
        var across = Fraction(0.5f + (index * AcrossStep));
        var up = Fraction(0.5f + (index * UpStep));
        return new Vector3(((across * 2f) - 1f) * halfWidth, lowest + ((highest - lowest) * up), 0f);
    }

    /// <summary>Sends one ball of <paramref name="type"/> from <paramref name="from"/> to the spot of its place in the bonus.</summary>
    public void Launch(BallTypeId type, Vector3 from, int index)
    {
        var template = ballTemplateStore.GetBall(type);
        if (template is null || Pool.GetObj<BallView>(template, Transform) is not { } ball)
        {
            Host.Log.Error("The bonus has no ball to show for " + type.Id + "; it bursts at the launcher.", this);
            Burst(type, from);
            return;
        }

        ball.Active();
        ball.WorldPosition = from;
        _flying.Add(ball);
        StartRoutine(IeFly(ball, type, from, from + SpotOffset(index)));
    }

    protected override void OnDisable()
    {
        foreach (var ball in _flying)
        {
            ball.Inactive();
        }

        _flying.Clear();
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private IEnumerator IeFly(BallView ball, BallTypeId type, Vector3 from, Vector3 to)
    {
        var time = Math.Max(flightTime, 1e-3f);
        for (var elapsed = 0f; elapsed < time; elapsed += Host.Time.DeltaTime)
        {
            var t = elapsed / time;
            ball.WorldPosition = Vector3.Lerp(from, to, 1f - ((1f - t) * (1f - t)));
            yield return null;
        }

        _flying.Remove(ball);
        ball.Inactive();
        Burst(type, to);
    }

    private void Burst(BallTypeId type, Vector3 position)
    {
        ballDestroyEffect?.ShowParticleEffect(position, type);
        onBallBurst.Invoke(type, position);
    }
}
