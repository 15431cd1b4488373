/*
 * Checks how elapsed wall-clock time turns into lives. Each check takes the time since the last
 * one off the countdown, gives at most one life when it is used up, and adds the interval for the
 * next wait. At the maximum the countdown stands at the full interval. Tests set the state as of
 * closing, then trigger checks by activating the object, running frames or calling the check
 * directly.
 */
using Engine;

namespace Game.Tests.Meta.Lives;

public sealed class TimeIncreaseLifeProcessTests
{
    [Fact]
    public void Time_away_that_uses_up_the_countdown_gives_the_last_life_and_the_countdown_stands_at_the_full_interval()
    {
        using var rig = new LivesRig(interval: 1800f);
        rig.ClosedFor(lives: 4, countdown: 10, awaySeconds: 25);

        rig.Process.SceneObject.SetActive(true);

        Assert.Equal(5, rig.Lives.Value);
        // 10 - 25 leaves -15, which earns the fifth life. That is the maximum, so the countdown
        // returns to 1800 and the 15 seconds over are not carried on.
        Assert.Equal(1800d, rig.Countdown.Value);
    }

    [Fact]
    public void A_long_absence_gives_back_one_life_per_check_and_the_remainder_carries_over()
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: 1, countdown: 100, awaySeconds: 2000);

        rig.Process.SceneObject.SetActive(true);
        Assert.Equal(2, rig.Lives.Value);
        // 100 - 2000 = -1900, and the one life given adds 600, which leaves -1300. The debt still
        // owed pays for the lives of later checks.
        Assert.Equal(-1300d, rig.Countdown.Value, 3);

        var seen = new List<(int Lives, double Countdown)>();
        for (var check = 0; check < 3; check++)
        {
            rig.Clock.Advance(TimeSpan.FromSeconds(1));
            rig.Process.CheckAndProcessTime();
            seen.Add((rig.Lives.Value, rig.Countdown.Value));
        }

        Assert.Equal([3, 4, 5], seen.Select(step => step.Lives));
        // Each check takes off the one second that passed and adds 600: -1301 becomes -701, then
        // -702 becomes -102. The third check reaches the maximum and resets to 600.
        Assert.Equal(-701d, seen[0].Countdown, 3);
        Assert.Equal(-102d, seen[1].Countdown, 3);
        Assert.Equal(600d, seen[2].Countdown);
    }

    [Fact]
    public void The_routine_checks_every_second_of_real_time_while_enabled()
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: 3, countdown: 600, awaySeconds: 0);
        rig.Process.SceneObject.SetActive(true);

        // The clock moves 2 seconds while the frames cover 1.1, so the result of 598 shows that
        // frames only decide when a check happens and the clock how much is taken off.
        rig.Clock.Advance(TimeSpan.FromSeconds(2));
        rig.RunSeconds(1.1f);

        Assert.Equal(598d, rig.Countdown.Value, 3);
        rig.Process.SceneObject.SetActive(false);
        // With the object inactive the routine has stopped, so neither clock nor frames change the
        // countdown.
        rig.Clock.Advance(TimeSpan.FromSeconds(5));
        rig.RunSeconds(2f);
        Assert.Equal(598d, rig.Countdown.Value, 3);
    }

    [Fact]
    public void At_the_maximum_the_countdown_does_not_move()
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: 5, countdown: 600, awaySeconds: 5000);

        rig.Process.SceneObject.SetActive(true);

        Assert.Equal(5, rig.Lives.Value);
        Assert.Equal(600d, rig.Countdown.Value);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1_000_000, 5)]
    public void Lives_outside_the_range_read_from_an_old_file_are_kept_in_range_and_logged(int stored, int kept)
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: stored, countdown: 300, awaySeconds: 0);

        rig.Process.CheckAndProcessTime();

        Assert.Equal(kept, rig.Lives.Value);
        // Correcting the value is logged as a warning, not an error, and names both the stored and
        // the kept number.
        Assert.True(rig.Host.Log.Contains(LogLevel.Warning, $"Lives {stored} are outside 0..5; {kept} are kept."));
    }

    [Theory]
    [InlineData(-20 * 365)]
    [InlineData(20 * 365)]
    public void A_clock_that_jumps_years_gives_at_most_one_life_per_check_and_never_waits_more_than_one_interval(int days)
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: 2, countdown: 300, awaySeconds: 0);

        rig.Clock.Advance(TimeSpan.FromDays(days));
        for (var check = 0; check < 10; check++)
        {
            var before = rig.Lives.Value;
            rig.Process.CheckAndProcessTime();
            Assert.InRange(rig.Lives.Value - before, 0, 1);
            Assert.InRange(rig.Lives.Value, 0, LivesRig.Max);
            Assert.True(rig.Countdown.Value <= 600d, $"the countdown stands at {rig.Countdown.Value}");
        }

        // Forward, the huge debt gives one life in each of the first three checks, from 2 to 5.
        // Backward, ten checks give nothing, but the wait does not grow beyond the interval.
        Assert.Equal(days > 0 ? 5 : 2, rig.Lives.Value);
    }
}
