/*
 * Checks what happens when a full power meter is spent in a level: it empties and raises its
 * events, refuses while a shot is in flight, or turns the ready ball into a bomb once an effect
 * has run. The tests build their own rig on the same board and fill the meter with Buff(1f) before
 * calling Use.
 */
using Engine;

namespace App.Tests.Scenes.Level.Play;

public sealed class PowerMeterTests
{
    [Fact]
    public void Spending_empties_the_meter_and_announces_it()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var meter = rig.Meter;
        var events = new List<string>();
        meter.onNotFull.AddListener(() => events.Add("not full"));
        meter.onUsePower.AddListener(() => events.Add("use"));
        meter.Buff(1f);

        meter.Use();

        Assert.Equal(0f, meter.Percent);
        // The list is compared in order, and the listeners were added before Buff, so filling the
        // meter must raise neither event.
        Assert.Equal(["not full", "use"], events);
    }

    [Fact]
    public void Spending_while_a_shot_flies_is_refused_and_keeps_the_meter()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var meter = rig.Meter;
        var used = false;
        meter.onUsePower.AddListener(() => used = true);
        meter.Buff(1f);
        var at = rig.ScreenAt(-20f);
        rig.Press(at);
        rig.Hold(at);
        rig.Release(at);
        Assert.True(rig.Shot.Shooting);

        meter.Use();

        Assert.False(used);
        Assert.Equal(1f, meter.Percent);
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot User Power When UserControlling = False!"));
    }

    [Fact]
    public void Spent_power_flies_to_the_ready_ball_blocks_input_meanwhile_and_turns_it_into_a_bomb()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var bomb = rig.Scene.Catalog.Balls.Special.bombBallType;
        // Without this precondition the final check could pass on a ball that was a bomb from the
        // start.
        Assert.NotSame(bomb, rig.Launcher.GetColorWillBePop());
        rig.Meter.Buff(1f);

        rig.Meter.Use();
        rig.Host.RunFrame(LevelPlay.Step);

        Assert.True(rig.Magic.Effecting);
        Assert.False(rig.Controller.UserControlling);
        // One frame in, the effect runs and input is blocked, but the ball has not changed yet.
        Assert.NotSame(bomb, rig.Launcher.GetColorWillBePop());
        Assert.True(rig.Host.RunUntil(() => !rig.Magic.Effecting, LevelGame.FrameLimit));
        Assert.Same(bomb, rig.Launcher.GetColorWillBePop());
        Assert.True(rig.Controller.UserControlling);
    }
}
