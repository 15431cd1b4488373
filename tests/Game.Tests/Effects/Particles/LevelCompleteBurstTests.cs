/*
 * Tests the rhythm of the level-complete bursts: one after a delay, then one per interval, for as
 * long as the object is active. The constructor leaves the object inactive, so a test starts the
 * schedule itself by activating it. Fixed frames of 0.05 seconds drive the host, and a listener
 * records the host time of each burst.
 */
using Engine;
using GameComponents.CongratsParticle;

namespace Game.Tests.Effects.Particles;

public sealed class LevelCompleteBurstTests : IDisposable
{
    /// <summary>
    /// With this step the 0.5-second delay is 10 frames and the 1-second interval 20.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly List<float> _burstTimes = [];
    private readonly LevelCompleteParticle _bursts;

    public LevelCompleteBurstTests()
    {
        var o = _host.CreateObject("Celebration");
        o.SetActive(false);
        var ps = o.AddComponent<ParticleEmitter>();
        // With steady emission off, a lifetime of 10 seconds and room for 500, no particle is lost
        // in the 3.5 seconds run, so ActiveCount is the sum of the bursts: 4 times 12 is 48.
        ps.Emitting = false;
        ps.Capacity = 500;
        ps.Lifetime = new System.Numerics.Vector2(10f, 10f);
        _bursts = o.AddComponent<LevelCompleteParticle>();
        _bursts.ps = ps;
        _bursts.burstParticleCount = 12;
        _bursts.burstParticleDelay = 0.5f;
        _bursts.burstParticleDeltaTime = 1f;
        _bursts.onBurst.AddListener(() => _burstTimes.Add(_host.Time.Time));
    }

    [Fact]
    public void Bursts_first_after_the_delay_then_at_every_interval()
    {
        var start = _host.Time.Time;
        _bursts.SceneObject.SetActive(true);
        _host.RunFrames(70, Frame);

        Assert.Equal(4, _burstTimes.Count);
        Assert.Equal([0.5f, 1.5f, 2.5f, 3.5f], _burstTimes.Select(t => MathF.Round((t - start) / Frame) * Frame), new RoundedComparer());
        Assert.Equal(48, _bursts.ps!.ActiveCount);
    }

    [Fact]
    public void Stops_when_disabled_and_starts_over_with_the_delay_when_enabled_again()
    {
        _bursts.SceneObject.SetActive(true);
        // 32 frames are 1.6 seconds, enough for the bursts at 0.5 and 1.5.
        _host.RunFrames(32, Frame);
        Assert.Equal(2, _burstTimes.Count);

        _bursts.SceneObject.SetActive(false);
        _host.RunFrames(60, Frame);
        Assert.Equal(2, _burstTimes.Count);

        _bursts.SceneObject.SetActive(true);
        // 8 frames are 0.4 seconds, still inside the new delay; 4 more make 0.6 and let the burst
        // through. A schedule that had carried on would have burst sooner.
        _host.RunFrames(8, Frame);
        Assert.Equal(2, _burstTimes.Count);
        _host.RunFrames(4, Frame);
        Assert.Equal(3, _burstTimes.Count);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Accepts times up to one and a half frames apart, as summed float steps drift. The constant
    /// hash keeps the rule that equal values share a hash code.
    /// </summary>
    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < Frame * 1.5f;

        public int GetHashCode(float obj) => 0;
    }
}
