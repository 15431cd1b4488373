/*
 * Checks how daily notification times are derived from past play sessions. Stored sessions that
 * lie close together by time of day are merged, the merged ones are ranked by total length, and
 * the top ones far enough apart are scheduled for today or tomorrow. As frames run, the schedule
 * also records the current run, lets it grow and sends changed times to the notification manager.
 * ScheduleFixture supplies the clock, the stored sessions as time and minutes, and the readable
 * texts compared here.
 */
using System.Globalization;
using Packs.Notification;

namespace Packs.Tests.Services;

public sealed class NotificationScheduleTests
{
    /// <summary>
    /// The start of the current run in nearly all tests; "today" and "tomorrow" in the expected
    /// texts count from this date.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);

    [Fact]
    public void A_first_run_records_the_two_defaults_and_itself_and_notifies_at_eight_and_nineteen()
    {
        using var fixture = new ScheduleFixture(Noon);

        fixture.Services.Host.RunFrames(2);

        Assert.Equal(["08:00 3m", "19:00 3m", "12:00 0m"], ScheduleFixture.Describe(fixture.Store.Sessions));
        // 08:00 has passed at noon and moves to tomorrow. The current run has a length of zero, so
        // it ranks behind both defaults and is not chosen.
        Assert.Equal(["tomorrow 08:00", "today 19:00"], fixture.Describe(fixture.Manager.Scheduled));
        Assert.Same(fixture.Schedule, fixture.Instance.Instance);
    }

    [Fact]
    public void A_run_at_twenty_past_eight_merges_with_the_eight_o_clock_default_under_the_longer_time()
    {
        using var fixture = new ScheduleFixture(Noon, ("08:00", 3), ("19:00", 3), ("08:20", 10));

        // 3 and 10 minutes add up to 13, under 08:20 because that session was the longer one.
        Assert.Equal(["08:20 13m", "19:00 3m"], ScheduleFixture.Describe(fixture.Schedule.GetCombinedSessions()));
        Assert.Equal(["tomorrow 08:20", "today 19:00"], fixture.Describe(fixture.Schedule.GetGoodNotificationDataToScheduleNotice()));
    }

    /// <summary>
    /// In the first row 08:00 and 08:50 merge to 08:50 with 10 minutes, as equal lengths keep the
    /// later time; that is 50 minutes from 09:40, so all three end as one with 30. Exactly 60
    /// minutes apart stays separate. 23:50 and 00:10 count as almost a day apart. The last row
    /// shows that stored order doesn't matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { "08:00", "08:50", "09:40" }, new[] { 5.0, 5.0, 20.0 }, new[] { "09:40 30m" })]
    [InlineData(new[] { "08:00", "08:59" }, new[] { 5.0, 5.0 }, new[] { "08:59 10m" })]
    [InlineData(new[] { "08:00", "09:00" }, new[] { 5.0, 5.0 }, new[] { "08:00 5m", "09:00 5m" })]
    [InlineData(new[] { "23:50", "00:10" }, new[] { 5.0, 5.0 }, new[] { "00:10 5m", "23:50 5m" })]
    [InlineData(new[] { "10:30", "10:00" }, new[] { 9.0, 2.0 }, new[] { "10:30 11m" })]
    public void Sessions_less_than_an_hour_apart_by_time_of_day_merge_again_and_again_never_across_midnight(string[] times, double[] minutes, string[] merged)
    {
        using var fixture = new ScheduleFixture(Noon, [.. times.Zip(minutes)]);

        Assert.Equal(merged, ScheduleFixture.Describe(fixture.Schedule.GetCombinedSessions()));
    }

    [Fact]
    public void Merged_groups_rank_by_total_length_and_equal_lengths_keep_their_time_of_day_order()
    {
        using var fixture = new ScheduleFixture(Noon, ("21:00", 4), ("07:00", 6), ("13:00", 4), ("13:30", 5));

        // 13:00 and 13:30 merge to 9 minutes at 13:30 and lead; 07:00 follows with 6 and 21:00
        // with 4.
        Assert.Equal(
            [(TimeSpan.FromHours(13.5), TimeSpan.FromMinutes(9)), (TimeSpan.FromHours(7), TimeSpan.FromMinutes(6)), (TimeSpan.FromHours(21), TimeSpan.FromMinutes(4))],
            fixture.Schedule.GetTopTimeOfDay());
    }

    /// <summary>
    /// Times are tried from the longest session down. With 120 minutes, 11:30 is too close to 10:00
    /// and is passed over for 14:00, so asking for three still gives two. With 90 minutes the gap
    /// is just enough and all three fit.
    /// </summary>
    [Theory]
    [InlineData(2, 120, new[] { "today 14:00", "tomorrow 10:00" })]
    [InlineData(3, 120, new[] { "today 14:00", "tomorrow 10:00" })]
    [InlineData(3, 90, new[] { "today 14:00", "tomorrow 10:00", "tomorrow 11:30" })]
    [InlineData(1, 120, new[] { "tomorrow 10:00" })]
    public void Chosen_times_are_at_least_the_minimum_apart_and_no_more_than_asked_for(int perDay, int minutesApart, string[] expected)
    {
        using var fixture = new ScheduleFixture(Noon, ("10:00", 30), ("11:30", 20), ("14:00", 10));
        fixture.Schedule.noticePerDay = perDay;
        fixture.Schedule.differentMin = minutesApart;

        // The result comes in rank order, so it is sorted by date for the comparison.
        Assert.Equal(expected, fixture.Describe(fixture.Schedule.GetGoodNotificationDataToScheduleNotice().Order()));
    }

    /// <summary>
    /// At 18:00 the notice is exactly an hour ahead and stays today; at 18:01 only 59 minutes
    /// remain and it moves to tomorrow.
    /// </summary>
    [Theory]
    [InlineData("17:59", "today 19:00")]
    [InlineData("18:00", "today 19:00")]
    [InlineData("18:01", "tomorrow 19:00")]
    [InlineData("19:30", "tomorrow 19:00")]
    [InlineData("00:00", "today 19:00")]
    public void A_time_less_than_an_hour_ahead_is_scheduled_for_the_next_day(string now, string expected)
    {
        using var fixture = new ScheduleFixture(ScheduleFixture.At(Noon, now), ("19:00", 30));

        Assert.Equal([expected], fixture.Describe(fixture.Schedule.GetGoodNotificationDataToScheduleNotice()));
    }

    [Fact]
    public void Without_sessions_nothing_is_chosen()
    {
        // No frame runs, so neither the defaults nor the current run are added and the store stays
        // empty.
        using var fixture = new ScheduleFixture(Noon);

        Assert.Empty(fixture.Schedule.GetGoodNotificationDataToScheduleNotice());
    }

    [Fact]
    public void A_start_within_ten_seconds_of_a_stored_session_replaces_it_keeping_the_longer_length()
    {
        using var fixture = new ScheduleFixture(Noon);
        fixture.Services.Host.RunFrames(2);
        var before = fixture.Store.Sessions.Count;
        var replacedBefore = fixture.Services.CountLogged("NT Replace Data: ");

        // Nine seconds after the stored 12:00:00, so it takes that entry's place with 2 minutes.
        // The next start, 12:00:01, is 8 seconds from it and replaces it in turn, keeping the 2
        // minutes though its own length is 1. 12:00:30 is 29 seconds away and becomes a new entry.
        fixture.Schedule.AddData(new SessionData(Noon.AddSeconds(9), TimeSpan.FromMinutes(2)));
        fixture.Schedule.AddData(new SessionData(Noon.AddSeconds(1), TimeSpan.FromMinutes(1)));
        fixture.Schedule.AddData(new SessionData(Noon.AddSeconds(30), TimeSpan.FromMinutes(1)));

        Assert.Equal(before + 1, fixture.Store.Sessions.Count);
        Assert.Equal(["08:00 3m", "19:00 3m", "12:00 2m", "12:00 1m"], ScheduleFixture.Describe(fixture.Store.Sessions));
        Assert.Equal(Noon.AddSeconds(1), fixture.Store.Sessions[2].Time);
        Assert.Equal(replacedBefore + 2, fixture.Services.CountLogged("NT Replace Data: "));
    }

    [Fact]
    public void The_current_run_grows_in_its_stored_entry_and_the_service_hears_only_of_changed_times()
    {
        using var fixture = new ScheduleFixture(Noon, ("08:00", 3), ("19:00", 3), ("15:00", 5));
        fixture.Services.Host.RunFrames(2);
        // Two are chosen: 15:00 leads with 5 minutes, and 08:00 beats the equally long 19:00 by
        // its earlier time of day.
        Assert.Equal(["today 15:00", "tomorrow 08:00"], fixture.Describe(fixture.Manager.Scheduled.Order()));
        // Serves as the count of schedules sent to the service, so an unchanged number means
        // nothing was sent.
        var sentBefore = fixture.Manager.CancelAllCount;

        // At 2 minutes the current run still ranks below the 3 of 08:00, so the chosen times are
        // the same and nothing is sent.
        fixture.Services.Clock.Advance(TimeSpan.FromMinutes(2));
        fixture.Services.RunSeconds(NotificationDailySchedule.UpdateInterval + 0.1f);
        Assert.Equal(sentBefore, fixture.Manager.CancelAllCount);

        // Now 10 minutes long, the run leads and pushes 08:00 out. Its own time, 12:00, has just
        // passed and is set for tomorrow.
        fixture.Services.Clock.Advance(TimeSpan.FromMinutes(8));
        fixture.Services.RunSeconds(NotificationDailySchedule.UpdateInterval + 0.1f);

        Assert.Equal("12:00 10m", ScheduleFixture.Describe(fixture.Store.Sessions)[^1]);
        Assert.Equal(sentBefore + 1, fixture.Manager.CancelAllCount);
        Assert.Equal(["today 15:00", "tomorrow 12:00"], fixture.Describe(fixture.Manager.Scheduled.Order()));

        // Its growth is the pass measuring it, not news for the log.
        Assert.Equal(0, fixture.Services.CountLogged("NT Replace Data: "));
        Assert.Equal(1, fixture.Services.CountLogged("NT Add Data: " + Noon.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void After_a_reset_the_defaults_come_back_and_the_current_run_is_no_longer_recorded()
    {
        using var fixture = new ScheduleFixture(Noon, ("10:00", 40), ("15:00", 50));
        fixture.Services.Host.RunFrames(2);

        fixture.Instance.ResetNotice();
        // Half an hour would make the current run the longest session by far if it were still
        // recorded.
        fixture.Services.Clock.Advance(TimeSpan.FromMinutes(30));
        fixture.Services.RunSeconds(NotificationDailySchedule.UpdateInterval + 0.1f);

        Assert.Equal(["08:00 3m", "19:00 3m"], ScheduleFixture.Describe(fixture.Store.Sessions));
        Assert.Equal(["today 19:00", "tomorrow 08:00"], fixture.Describe(fixture.Manager.Scheduled.Order()));
    }

    [Fact]
    public void Nothing_is_scheduled_until_the_permission_is_authorised()
    {
        using var fixture = new ScheduleFixture(Noon);
        fixture.Manager.PermissionStatus = PermissionStatus.Denied;

        // Frames run all this time, so only the denied permission holds the schedule back; once it
        // is granted, two frames are enough.
        fixture.Services.RunSeconds(12f);
        Assert.Equal(0, fixture.Manager.CancelAllCount);

        fixture.Manager.PermissionStatus = PermissionStatus.Authorized;
        fixture.Services.Host.RunFrames(2);
        Assert.Equal(2, fixture.Manager.Scheduled.Count);
    }

    [Fact]
    public void Sessions_of_the_longest_and_of_negative_length_merge_and_schedule_without_failing()
    {
        using var fixture = new ScheduleFixture(Noon, ("08:00", 3), ("08:10", 3), ("08:20", 3), ("19:00", 3));
        // Adding two such lengths would overflow a TimeSpan, so the sum has to stop at the
        // maximum. The negative length at 08:20 then merges without shortening it. Set here
        // because the fixture takes lengths in minutes.
        fixture.Store.Sessions[0].Length = TimeSpan.MaxValue;
        fixture.Store.Sessions[1].Length = TimeSpan.MaxValue;
        fixture.Store.Sessions[2].Length = TimeSpan.MinValue;

        var merged = fixture.Schedule.GetCombinedSessions();
        fixture.Services.Host.RunFrames(2);

        // Equal lengths keep the later time, and nothing is longer than the longest.
        Assert.Equal(TimeSpan.MaxValue, Assert.Single(merged, s => s.Time.Hour == 8).Length);
        // The merged group keeps 08:10: it wins the tie with 08:00 as the later time, and 08:20 is
        // shorter.
        Assert.Equal(["tomorrow 08:10", "today 19:00"], fixture.Describe(fixture.Manager.Scheduled));
    }
}
