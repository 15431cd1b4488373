/*
 * Checks the particle that flies along a curve when power is spent, and what its arrival triggers.
 * StartEffect moves the fly object, then hides it, shows the burst at the target and runs the
 * callback. While a flight is under way Effecting is true, a second flight is refused and the
 * controller takes no input. The last test joins the helper, the flight and the launcher to turn
 * the ready ball into a bomb.
 */
using System.Numerics;
using Engine;
using Game.Tests.Play.LevelController;
using GameComponents.GameView.Power;
using GameComponents.MagicView;

namespace Game.Tests.Play.Power;

public sealed class MagicFlightTests
{
    private const string Board = """
        R R G G B B
         G G B B R
        """;

    [Fact]
    public void A_flight_up_bows_towards_positive_x_through_its_mid_control_point()
    {
        using var rig = new PlayRig();
        var (magic, fly, _) = AddMagic(rig);
        // The middle of the path is (0, 5). The sideways shift is the length times bezierDistance,
        // 10 * 0.2 = 2, which gives (2, 5).
        Assert.Equal(new Vector3(2f, 5f, 0f), magic.MidControlPoint(Vector3.Zero, new Vector3(0f, 10f, 0f)));

        magic.StartEffect(Vector3.Zero, new Vector3(0f, 10f, 0f), () => { });
        // A length of 10 at speed 10 takes one second, so 30 frames end half-way. There x is 0.5 *
        // 2 = 1 and y is 0.5 * 5 + 0.25 * 10 = 5.
        rig.Host.RunFrames(30, PlayRig.Step);

        // Half-way along a quadratic curve: a quarter of each end and half of the mid point.
        Assert.InRange(fly.Transform.Position.X, 0.95f, 1.05f);
        Assert.InRange(fly.Transform.Position.Y, 4.8f, 5.2f);
        Assert.True(fly.ActiveSelf);
    }

    [Fact]
    public void A_second_flight_is_refused_with_its_callback_run_at_once_and_the_first_arrives_once()
    {
        using var rig = new PlayRig();
        var (magic, fly, burst) = AddMagic(rig);
        var first = 0;
        var second = 0;
        magic.StartEffect(Vector3.Zero, new Vector3(0f, 10f, 0f), () => first++);
        rig.Host.RunFrames(10, PlayRig.Step);

        magic.StartEffect(Vector3.Zero, new Vector3(5f, 0f, 0f), () => second++);

        // A refused flight still runs its callback, inside the call itself, so a caller that waits
        // for it is not left hanging. The first flight goes on untouched.
        Assert.Equal(1, second);
        Assert.Equal(0, first);
        Assert.True(magic.Effecting);
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Effecting Cannot Start Effect! Please Wait Effect Done!"));
        Assert.True(rig.Host.RunUntil(() => !magic.Effecting, 120));
        Assert.Equal(1, first);
        Assert.False(fly.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(new Vector3(0f, 10f, 0f), burst.Transform.Position);
        // The burst hides itself a little after the arrival; 35 frames are enough for that.
        rig.Host.RunFrames(35, PlayRig.Step);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void Spent_power_flies_to_the_ready_ball_blocks_input_meanwhile_and_turns_it_into_a_bomb()
    {
        using var rig = new PlayRig();
        rig.Start(Board);
        var (magic, _, _) = AddMagic(rig);
        // Replaces the rig's own magic view, so the controller watches the same flight that the
        // helper starts.
        rig.Controller.magicView = magic;
        var helperObject = rig.Host.CreateObject("Magic Helper");
        helperObject.SetActive(false);
        var helper = helperObject.AddComponent<MagicHelper>();
        helper.magicView = magic;
        helper.p0 = rig.Host.CreateObject("From");
        helper.p0.Transform.Position = new Vector3(4f, -12f, 0f);
        helper.p1 = rig.Host.CreateObject("To");
        helper.p1.Transform.Position = rig.Launcher.CanonShootPoint;
        // Connects the end of the flight to the launcher: the ready ball changes when the particle
        // arrives, not when the power is spent.
        helper.action.AddListener(rig.Launcher.CreateBombBall);
        helperObject.SetActive(true);
        var bomb = rig.Effects.Board.Catalog.Special.bombBallType;
        // Makes sure the ready ball is not a bomb beforehand, or the check after the flight would
        // prove nothing.
        Assert.NotSame(bomb, rig.Launcher.GetColorWillBePop());

        helper.TriggerBuff();
        rig.Host.RunFrame(PlayRig.Step);

        Assert.False(rig.Controller.UserControlling);
        Assert.NotSame(bomb, rig.Launcher.GetColorWillBePop());
        Assert.True(rig.Host.RunUntil(() => !magic.Effecting, 120));
        Assert.Same(bomb, rig.Launcher.GetColorWillBePop());
        Assert.True(rig.Controller.UserControlling);
    }

    private static (MagicView Magic, SceneObject Fly, SceneObject Burst) AddMagic(PlayRig rig)
    {
        var magicObject = rig.Host.CreateObject("Test Magic");
        magicObject.SetActive(false);
        var fly = rig.Host.CreateObject("Fly", magicObject.Transform);
        var burst = rig.Host.CreateObject("Burst", magicObject.Transform);
        var magic = magicObject.AddComponent<MagicView>();
        magic.flyParticle = fly;
        magic.explodeParticle = burst;
        // Speed 10 and a bezier distance of 0.2 are the numbers that the expected positions and
        // times above are worked out from.
        magic.flySpeed = 10f;
        magic.bezierDistance = 0.2f;
        magicObject.SetActive(true);
        return (magic, fly, burst);
    }
}
