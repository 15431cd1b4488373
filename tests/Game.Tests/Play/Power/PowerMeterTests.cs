/*
 * Drives an ExplodeBallHelper as a meter: destroyed balls and Buff raise Percent, onFull is raised
 * on reaching 1, and the shown value follows Percent frame by frame through actionSetPercentView.
 * AddMeter fixes 30 balls to full and a view speed of 1 per second, and the expected numbers rest
 * on both.
 */
using Engine;
using GameComponents.GameView.Power;

namespace Game.Tests.Play.Power;

public sealed class PowerMeterTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void Three_groups_fill_a_thirty_ball_meter_once_and_it_stays_full()
    {
        using var host = TestHost.Create();
        var meter = AddMeter(host);
        var fullCount = 0;
        meter.onFull.AddListener(() => fullCount++);

        // 12 + 12 = 24 balls give 0.8, short of full; 9 more make 33, which is held at 1.
        meter.TriggerOnBallDestroyCount(12);
        meter.TriggerOnBallDestroyCount(12);
        Assert.Equal(0, fullCount);
        Assert.False(meter.IsFull);
        meter.TriggerOnBallDestroyCount(9);

        Assert.Equal(1, fullCount);
        Assert.True(meter.IsFull);
        Assert.Equal(1f, meter.Percent);
        meter.TriggerOnBallDestroyCount(5);
        Assert.Equal(1, fullCount);
        Assert.Equal(1f, meter.Percent);
    }

    /// <summary>
    /// A new meter stands at 0, so 0.0005 is too small a change to be stored, while -0.5 and 3 are
    /// pulled to the ends of the range.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.0005f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(3f, 1f)]
    public void Written_values_are_clamped_and_tiny_changes_ignored(float written, float stored)
    {
        using var host = TestHost.Create();
        var meter = AddMeter(host);
        meter.Percent = written;
        Assert.Equal(stored, meter.Percent);
    }

    [Fact]
    public void The_shown_value_follows_the_meter_at_its_speed()
    {
        using var host = TestHost.Create();
        var meter = AddMeter(host);
        // Starts outside the meter's range, so a view that is never told a value fails the check.
        var shown = -1f;
        meter.actionSetPercentView.AddListener(value => shown = value);
        meter.Buff(0.5f);

        host.RunFrames(15, Step);
        Assert.InRange(shown, 0.24f, 0.26f);
        // Twenty more frames could carry 0.25 to 0.58, so the view has to stop exactly at 0.5.
        host.RunFrames(20, Step);
        Assert.Equal(0.5f, shown);
        // The drop of 0.01 is less than one frame's move of 1/60, so a single frame reaches it.
        meter.Percent = 0.49f;
        host.RunFrame(Step);
        Assert.Equal(0.49f, shown);
    }

    private static ExplodeBallHelper AddMeter(GameHost host)
    {
        var meterObject = host.CreateObject("Meter");
        meterObject.SetActive(false);
        var meter = meterObject.AddComponent<ExplodeBallHelper>();
        meter.ballCountToFull = 30;
        meter.speedMovePercentView = 1f;
        meterObject.SetActive(true);
        return meter;
    }
}
