/*
 * Checks the power meter that fills as balls are destroyed and is emptied by spending it. Percent
 * holds the real value, kept between 0 and 1, while the shown value moves towards it over the
 * frames. Reaching the top raises onFull; Use empties the meter and raises its events, but just
 * while the controller lets the player act. AddMeter attaches a meter to the rig's controller, and
 * the tests that spend power also start a level.
 */
using Engine;
using Game.Tests.Play.LevelController;
using GameComponents.GameView.Power;

namespace Game.Tests.Play.Power;

public sealed class PowerMeterTests
{
    private const string Board = """
        R R G G B B
         G G B B R
        """;

    [Fact]
    public void Three_groups_fill_a_thirty_ball_meter_once_and_it_stays_full()
    {
        using var rig = new PlayRig();
        var meter = AddMeter(rig);
        var fullCount = 0;
        meter.onFull.AddListener(() => fullCount++);

        // With 30 balls to full, two groups of 12 reach 24 / 30 = 0.8. The 9 that follow make 33 /
        // 30, which is cut to 1 and raises onFull once.
        meter.TriggerOnBallDestroyCount(12);
        meter.TriggerOnBallDestroyCount(12);
        Assert.Equal(0, fullCount);
        Assert.False(meter.IsFull);
        meter.TriggerOnBallDestroyCount(9);

        Assert.Equal(1, fullCount);
        Assert.True(meter.IsFull);
        Assert.Equal(1f, meter.Percent);
        // More balls on a full meter change neither the value nor the number of onFull calls.
        meter.TriggerOnBallDestroyCount(5);
        Assert.Equal(1, fullCount);
        Assert.Equal(1f, meter.Percent);
    }

    /// <summary>
    /// The meter starts at 0, so a write of 0.0005 is too small a change and leaves it there, while
    /// -0.5 and 3 are cut to the ends of the range.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.0005f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    public void Written_values_are_clamped_and_tiny_changes_ignored(float written, float stored)
    {
        using var rig = new PlayRig();
        var meter = AddMeter(rig);
        meter.Percent = written;
        Assert.Equal(stored, meter.Percent);
    }

    [Fact]
    public void The_shown_value_follows_the_meter_at_its_speed()
    {
        using var rig = new PlayRig();
        var meter = AddMeter(rig);
        var shown = -1f;
        meter.actionSetPercentView.AddListener(value => shown = value);
        meter.Buff(0.5f);

        // At a speed of 1 per second, 15 frames show 0.25. The next 20 could cover 0.33 more, but
        // the shown value has to stop at 0.5.
        rig.Host.RunFrames(15, PlayRig.Step);
        Assert.InRange(shown, 0.24f, 0.26f);
        rig.Host.RunFrames(20, PlayRig.Step);
        Assert.Equal(0.5f, shown);
        // One frame can move the shown value by about 0.017, more than the drop of 0.01, so it
        // arrives at once and does not overshoot.
        meter.Percent = 0.49f;
        rig.Host.RunFrame(PlayRig.Step);
        Assert.Equal(0.49f, shown);
    }

    [Fact]
    public void Spending_empties_the_meter_and_announces_it()
    {
        using var rig = new PlayRig();
        // A running level is needed here, because Use is refused while the controller does not let
        // the player act.
        rig.Start(Board);
        var meter = AddMeter(rig);
        var events = new List<string>();
        meter.onNotFull.AddListener(() => events.Add("not full"));
        meter.onUsePower.AddListener(() => events.Add("use"));
        meter.Buff(1f);

        meter.Use();

        Assert.Equal(0f, meter.Percent);
        // The order matters too: the meter reports that it is no longer full before it announces
        // the use.
        Assert.Equal(["not full", "use"], events);
    }

    [Fact]
    public void Spending_while_a_shot_flies_is_refused_and_keeps_the_meter()
    {
        using var rig = new PlayRig();
        rig.Start(Board);
        var meter = AddMeter(rig);
        var used = false;
        meter.onUsePower.AddListener(() => used = true);
        meter.Buff(1f);
        var at = rig.ScreenAt(-20f);
        rig.Press(at);
        rig.Hold(at);
        rig.Release(at);
        // Confirms that the ball is in flight, since that is the reason for the refusal tested
        // below.
        Assert.True(rig.Shot.Shooting);

        meter.Use();

        Assert.False(used);
        // The refusal happens before anything is taken, so the player keeps the full meter for a
        // later try.
        Assert.Equal(1f, meter.Percent);
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, "Cannot User Power When UserControlling = False!"));
    }

    private static ExplodeBallHelper AddMeter(PlayRig rig)
    {
        var meterObject = rig.Host.CreateObject("Meter");
        meterObject.SetActive(false);
        var meter = meterObject.AddComponent<ExplodeBallHelper>();
        meter.gameView = rig.Controller;
        // Thirty balls to full and a view speed of 1 per second are the basis of the fractions and
        // frame counts in the tests.
        meter.ballCountToFull = 30;
        meter.speedMovePercentView = 1f;
        meterObject.SetActive(true);
        return meter;
    }
}
