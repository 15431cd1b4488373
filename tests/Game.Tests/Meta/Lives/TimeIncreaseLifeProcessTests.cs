/*
 * Pins down how lives come back over time, at most one per check, with the countdown carrying any
 * time left over. Each test builds a LivesRig, stores a state with ClosedFor, moves the manual
 * clock or its zone, and then triggers checks by activating the process, by calling
 * CheckAndProcessTime or by running frames. The later tests cover clocks that jump, change zone or
 * go back, where time must not be gained twice.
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

        // Activation makes a check at once, without a frame. The countdown goes from 10 to 10 - 25
        // = -15, which gives the fifth life. At the maximum the 15 seconds are dropped and the
        // countdown stands at 1800, not 1785.
        rig.Process.SceneObject.SetActive(true);

        Assert.Equal(5, rig.Lives.Value);
        Assert.Equal(1800d, rig.Countdown.Value);
    }

    [Fact]
    public void A_long_absence_gives_back_one_life_per_check_and_the_remainder_carries_over()
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: 1, countdown: 100, awaySeconds: 2000);

        // The check takes 2000 from 100, which leaves -1900, then gives one life and adds one
        // interval: -1900 + 600 = -1300. The debt left over pays for the lives of later checks.
        rig.Process.SceneObject.SetActive(true);
        Assert.Equal(2, rig.Lives.Value);
        Assert.Equal(-1300d, rig.Countdown.Value, 3);

        var seen = new List<(int Lives, double Countdown)>();
        for (var check = 0; check < 3; check++)
        {
            // Each round takes off one second and adds 600 with the life: -1300 becomes -701, then
            // -102. The third round would reach 497, but the fifth life is the maximum, so the
            // countdown is set to 600.
            rig.Clock.Advance(TimeSpan.FromSeconds(1));
            rig.Process.CheckAndProcessTime();
            seen.Add((rig.Lives.Value, rig.Countdown.Value));
        }

        Assert.Equal([3, 4, 5], seen.Select(step => step.Lives));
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

        rig.Clock.Advance(TimeSpan.FromSeconds(2));
        // 66 frames are enough for one check of the routine. The clock was moved by two seconds,
        // so 598 shows that the countdown follows the clock and not the frames.
        rig.RunSeconds(1.1f);

        Assert.Equal(598d, rig.Countdown.Value, 3);
        rig.Process.SceneObject.SetActive(false);
        // Both the clock and the frames go on while the object is inactive, so an unchanged 598
        // shows that the routine has stopped.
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

    /// <summary>
    /// No time has passed and 300 seconds remain, so the check itself gives no life and the result
    /// comes from the range alone: -3 becomes 0 and 1,000,000 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1_000_000, 5)]
    public void Lives_outside_the_range_read_from_an_old_file_are_kept_in_range_and_logged(int stored, int kept)
    {
        using var rig = new LivesRig(interval: 600f);
        rig.ClosedFor(lives: stored, countdown: 300, awaySeconds: 0);

        rig.Process.CheckAndProcessTime();

        Assert.Equal(kept, rig.Lives.Value);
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
        // The clock stands still after the jump. Ten checks are more than the three needed to go
        // from 2 to 5 lives, so the limits are also tested once the lives are full.
        for (var check = 0; check < 10; check++)
        {
            var before = rig.Lives.Value;
            rig.Process.CheckAndProcessTime();
            Assert.InRange(rig.Lives.Value - before, 0, 1);
            Assert.InRange(rig.Lives.Value, 0, LivesRig.Max);
            // A jump back must not be added to the countdown, or the player would wait years for
            // the next life.
            Assert.True(rig.Countdown.Value <= 600d, $"the countdown stands at {rig.Countdown.Value}");
        }

        Assert.Equal(days > 0 ? 5 : 2, rig.Lives.Value);
    }

    /// <summary>
    /// The signs of the Etc names are reversed: Etc/GMT-14 is 14 hours ahead of UTC and Etc/GMT+12
    /// is 12 hours behind. Together they cover both ends of the range.
    /// </summary>
    [Theory]
    [InlineData("Etc/GMT-14")]
    [InlineData("Etc/GMT+12")]
    [InlineData("Pacific/Kiritimati")]
    public void Moving_the_time_zone_gives_no_life_and_takes_no_time(string zone)
    {
        using var rig = new LivesRig(interval: 1800f);
        rig.ClosedFor(lives: 0, countdown: 1000, awaySeconds: 0);
        rig.Process.CheckAndProcessTime();

        for (var move = 0; move < 3; move++)
        {
            // Goes to the zone, back to UTC and to the zone again. The UTC time stays the same, so
            // a difference taken from local times would show up as hours gained or lost.
            rig.Clock.Zone = move % 2 == 0 ? TimeZoneInfo.FindSystemTimeZoneById(zone) : TimeZoneInfo.Utc;
            rig.Process.CheckAndProcessTime();
        }

        Assert.Equal(0, rig.Lives.Value);
        Assert.Equal(1000d, rig.Countdown.Value, 3);
    }

    [Fact]
    public void A_second_across_a_change_to_daylight_saving_counts_as_one_second()
    {
        using var rig = new LivesRig(interval: 1800f);
        rig.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // The value is UTC, one second before Berlin goes from 02:00 to 03:00 local time. Measured
        // in local time, the next second would count as 3601. It is set before ClosedFor, which
        // stores the present second.
        rig.Clock.LocalNow = new DateTime(2026, 3, 29, 0, 59, 59, DateTimeKind.Utc);
        rig.ClosedFor(lives: 0, countdown: 1000, awaySeconds: 0);

        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        rig.Process.CheckAndProcessTime();

        Assert.Equal(0, rig.Lives.Value);
        Assert.Equal(999d, rig.Countdown.Value, 3);
    }

    [Fact]
    public void Setting_the_clock_forward_and_back_again_gains_the_time_once()
    {
        using var rig = new LivesRig(interval: 1800f);
        rig.ClosedFor(lives: 0, countdown: 1800, awaySeconds: 0);
        rig.Process.CheckAndProcessTime();

        var lives = new List<int>();
        for (var round = 0; round < 3; round++)
        {
            rig.Clock.Advance(TimeSpan.FromHours(1));
            rig.Process.CheckAndProcessTime();
            // An hour is two intervals of 1800 seconds and a check gives at most one life, so it
            // takes two checks to collect both.
            rig.Process.CheckAndProcessTime();
            rig.Clock.Advance(TimeSpan.FromHours(-1));
            rig.Process.CheckAndProcessTime();
            lives.Add(rig.Lives.Value);
        }

        // The hour forward is two intervals, given once; going back and forward again over the same hour gives nothing.
        Assert.Equal([2, 2, 2], lives);
        Assert.Equal(1800d, rig.Countdown.Value, 3);
    }

    [Fact]
    public void Time_counts_again_from_a_clock_set_back_more_than_a_day_once_it_moves_on()
    {
        using var rig = new LivesRig(interval: 1800f);
        rig.ClosedFor(lives: 0, countdown: 1800, awaySeconds: 0);

        // After a step back this large, counting starts from the new time instead of waiting three
        // days for the old one. The 31 minutes are 1860 seconds, just over one interval, and so
        // give one life.
        rig.Clock.Advance(TimeSpan.FromDays(-3));
        rig.Process.CheckAndProcessTime();
        rig.Clock.Advance(TimeSpan.FromMinutes(31));
        rig.Process.CheckAndProcessTime();

        Assert.Equal(1, rig.Lives.Value);
    }
}
