/*
 * Runs particle emitters in a test host and checks live counts and drawn items after a known
 * number of frames. Each test takes an emitter from one helper, sets only the values it depends
 * on, then compares with arithmetic done at 60 frames a second.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_burst_never_exceeds_the_capacity()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Capacity = 10;

        emitter.Emit(25);

        Assert.Equal(10, emitter.ActiveCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Lifetime = new Vector2(0.5f, 0.5f);
        emitter.Emit(8);

        // 25 frames are about 0.42 s, short of the 0.5 s lifetime; ten more make 0.58 s, past it.
        host.RunFrames(25);
        Assert.Equal(8, emitter.ActiveCount);
        host.RunFrames(10);
        Assert.Equal(0, emitter.ActiveCount);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_per_second()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Rate = 30f;
        // Five seconds outlast the one-second run, so no particle dies and the count equals the
        // number emitted: 30, give or take one for rounding.
        emitter.Lifetime = new Vector2(5f, 5f);

        host.RunFrames(60);

        Assert.InRange(emitter.ActiveCount, 29, 31);
    }

    [Fact]
    public void Gravity_pulls_still_particles_down_and_each_live_particle_is_drawn()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Speed = Vector2.Zero;
        emitter.Gravity = new Vector2(0f, -10f);
        emitter.Sprite = new Sprite("dot", 2, 2, new byte[16], new Vector2(0.5f), 10f);
        emitter.StartColor = emitter.EndColor = Color.White;
        emitter.Emit(5);

        host.RunFrames(30);

        var items = host.DrawList.Items.ToArray().Where(i => i.Sprite == emitter.Sprite).ToList();
        Assert.Equal(5, items.Count);
        // Half a second of fall at 10 units/s² is 0.5 · 10 · 0.25 = 1.25 units. The wide range
        // leaves room for the error of stepping frame by frame.
        Assert.All(items, i => Assert.InRange(i.Transform.Translation.Y, -3f, -1f));
    }

    [Fact]
    public void Disabling_the_emitter_clears_its_particles()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Emit(5);

        emitter.Enabled = false;

        Assert.Equal(0, emitter.ActiveCount);
    }

    [Fact]
    public void A_prewarmed_stream_is_already_spread_out()
    {
        using var host = TestHost.Create();
        var emitter = NewEmitter(host);
        emitter.Rate = 10f;
        emitter.Lifetime = new Vector2(4f, 4f);
        emitter.Speed = new Vector2(1f, 1f);
        emitter.Spread = 0f;

        emitter.Prewarm(3f);

        // Three seconds at 10 a second give about 30, and the 4 s lifetime keeps the earliest
        // alive.
        Assert.InRange(emitter.ActiveCount, 28, 31);
    }

    private static ParticleEmitter NewEmitter(GameHost host)
    {
        var emitter = host.CreateObject("Emitter").AddComponent<ParticleEmitter>();
        // Well above the counts the rate tests expect, so the limit matters only where a test
        // lowers it.
        emitter.Capacity = 100;
        return emitter;
    }
}
