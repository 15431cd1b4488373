/*
 * Flies a MagicView's particle along a quadratic curve and checks its path, the change from flying
 * particle to burst, and when callbacks run. AddMagic supplies the wired view, and the tests then
 * step the host in sixtieths of a second, so positions follow from distance, speed and frame
 * count.
 */
using System.Numerics;
using Engine;
using GameComponents.MagicView;

namespace Game.Tests.Play.Power;

public sealed class MagicFlightTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void A_flight_up_bows_towards_positive_x_through_its_mid_control_point()
    {
        using var host = TestHost.Create();
        var (magic, fly, _) = AddMagic(host);
        // The midpoint (0, 5, 0) is pushed sideways by bezierDistance times the length, 0.2 * 10 =
        // 2.
        Assert.Equal(new Vector3(2f, 5f, 0f), magic.MidControlPoint(Vector3.Zero, new Vector3(0f, 10f, 0f)));

        magic.StartEffect(Vector3.Zero, new Vector3(0f, 10f, 0f), () => { });
        // Ten units at speed 10 take one second, so 30 frames reach t = 0.5: x = 0.5 * 2 = 1 and y
        // = 0.5 * 5 + 0.25 * 10 = 5.
        host.RunFrames(30, Step);

        // Half-way along a quadratic curve: a quarter of each end and half of the mid point.
        Assert.InRange(fly.Transform.Position.X, 0.95f, 1.05f);
        Assert.InRange(fly.Transform.Position.Y, 4.8f, 5.2f);
        Assert.True(fly.ActiveSelf);
    }

    [Fact]
    public void A_second_flight_is_refused_with_its_callback_run_at_once_and_the_first_arrives_once()
    {
        using var host = TestHost.Create();
        var (magic, fly, burst) = AddMagic(host);
        var first = 0;
        var second = 0;
        magic.StartEffect(Vector3.Zero, new Vector3(0f, 10f, 0f), () => first++);
        host.RunFrames(10, Step);

        // Only 10 of about 60 frames have passed, so the first flight still holds the view. The
        // refused caller gets its callback anyway and is not left waiting.
        magic.StartEffect(Vector3.Zero, new Vector3(5f, 0f, 0f), () => second++);

        Assert.Equal(1, second);
        Assert.Equal(0, first);
        Assert.True(magic.Effecting);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Effecting Cannot Start Effect! Please Wait Effect Done!"));
        Assert.True(host.RunUntil(() => !magic.Effecting, 120));
        Assert.Equal(1, first);
        Assert.False(fly.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(new Vector3(0f, 10f, 0f), burst.Transform.Position);
        host.RunFrames(35, Step);
        Assert.False(burst.ActiveSelf);
    }

    private static (MagicView Magic, SceneObject Fly, SceneObject Burst) AddMagic(GameHost host)
    {
        var magicObject = host.CreateObject("Test Magic");
        // Kept inactive until the fields are filled, so that start-up work tied to activation
        // finds them set.
        magicObject.SetActive(false);
        var fly = host.CreateObject("Fly", magicObject.Transform);
        var burst = host.CreateObject("Burst", magicObject.Transform);
        var magic = magicObject.AddComponent<MagicView>();
        magic.flyParticle = fly;
        magic.explodeParticle = burst;
        magic.flySpeed = 10f;
        magic.bezierDistance = 0.2f;
        magicObject.SetActive(true);
        return (magic, fly, burst);
    }
}
