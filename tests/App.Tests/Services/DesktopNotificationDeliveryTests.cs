/*
 * Tests when a desktop reminder is due and how it reaches the desktop over a session bus. The due
 * check is tried alone with plain times. The other tests run the whole game on the map with a
 * stepped clock and one heart missing, pause it to put it in the background, and move time on
 * until notices come due. They then await the delivery's pending work before looking at what the
 * notification server received or what the log says. Each of those tests has its own bus, or none.
 */
using App.Catalog;
using App.Services;
using App.Tests.Scenes.Map;
using App.Tests.Support;
using Engine;

namespace App.Tests.Services;

public sealed class DesktopNotificationDeliveryTests
{
    /// <summary>
    /// Longest wait for the bus to answer; WaitAsync throws after it, so a hung delivery fails the
    /// test instead of stalling it.
    /// </summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The last check is excluded from the span. With a reminder at 8:00, a check from 7:59 to 8:01
    /// finds it due, but one from 8:00 to 8:01 does not, so two checks in a row cannot both show
    /// it.
    /// </summary>
    [Theory]
    [InlineData(8, 0, null, 7, 59, 8, 1, true)]
    [InlineData(8, 0, null, 8, 0, 8, 1, false)]
    [InlineData(8, 0, null, 7, 0, 7, 59, false)]
    [InlineData(8, 0, 24, 7, 59, 8, 1, true)]
    [InlineData(6, 0, 24, 7, 59, 8, 1, false)]
    [InlineData(8, 0, 24, 8, 0, 8, 1, false)]
    public void A_reminder_is_due_when_a_time_of_it_falls_after_the_last_check_and_up_to_now(
        int hour, int minute, int? repeatHours, int afterHour, int afterMinute, int nowHour, int nowMinute, bool due)
    {
        var day = new DateTime(2026, 5, 1);
        // A repeating reminder first set for a day before still comes each day.
        var time = (repeatHours is null ? day : day.AddDays(-3)).AddHours(hour).AddMinutes(minute);
        var scheduled = new ScheduledNotification(1, time, repeatHours is { } h ? TimeSpan.FromHours(h) : null, "t", "x", "s", "l");

        Assert.Equal(due, DesktopNotificationDelivery.IsDue(scheduled, day.AddHours(afterHour).AddMinutes(afterMinute), day.AddHours(nowHour).AddMinutes(nowMinute)));
    }

    /// <summary>
    /// In the foreground nothing may be shown, though the same reminder and the same heart come
    /// due.
    /// </summary>
    [SessionBusTheory]
    [InlineData(true, new[] { "Your hearts are full", "Time to play" })]
    [InlineData(false, new string[0])]
    public async Task In_the_background_the_desktop_shows_the_reminder_that_comes_due_and_the_hearts_coming_full_and_in_the_foreground_nothing(bool background, string[] shown)
    {
        using var bus = new SessionBus();
        using var server = await NotificationServer.StartAsync(bus.Address);
        using var game = OnTheMap(bus.Address, out var clock);
        var delivery = game.Host.Services.Get<DesktopServices>().Delivery;
        RemindIn(game, clock, seconds: 5, "Time to play");

        game.Host.SetPaused(background);
        // After two seconds the heart, one second away, has come, while the reminder at five
        // seconds has not. The next step brings the clock to seven seconds and the reminder is
        // due, so the two fall in different checks.
        Pass(game, clock, seconds: 2);
        Pass(game, clock, seconds: 5);

        // Sending runs alongside the frames, so the server's list is complete only once this task
        // has ended.
        await delivery.Delivered.WaitAsync(Answer);
        // Both sides are sorted because the order in which the notices arrive is not part of the
        // rule.
        Assert.Equal(shown.Order(StringComparer.Ordinal), server.Received.Select(n => n.Title).Order(StringComparer.Ordinal));
        Assert.All(server.Received, n => Assert.Equal((GameLauncher.ProductName, GameLauncher.Identifier, GameLauncher.Identifier), (n.App, n.Icon, n.DesktopEntry)));
        // The last heart comes back in both cases, so an empty list in the foreground is not due
        // to a heart that never came.
        Assert.Equal(GameVariables.MaxLives, game.Root.Variables.CurrentLife.Value);
    }

    [SessionBusTheory]
    [InlineData(false, "there is no session bus")]
    [InlineData(true, "the desktop's notification service did not take \"Your hearts are full\"")]
    public async Task Without_a_bus_or_a_service_on_it_the_game_goes_on_and_says_so_once(bool withBus, string reason)
    {
        // With a bus there is still no notification server started on it. Without one the address
        // is null.
        using var bus = withBus ? new SessionBus() : null;
        using var game = OnTheMap(bus?.Address, out var clock);
        var delivery = game.Host.Services.Get<DesktopServices>().Delivery;
        game.Host.SetPaused(true);

        Pass(game, clock, seconds: 2);
        await delivery.Delivered.WaitAsync(Answer);
        // A second notice comes due after the first has failed, which gives the game a chance to
        // warn again.
        RemindIn(game, clock, seconds: 1, "Time to play");
        Pass(game, clock, seconds: 2);
        await delivery.Delivered.WaitAsync(Answer);

        Assert.Equal(1, game.Host.Log.Count(LogLevel.Warning, "Desktop notifications are off: " + reason));
        // The same count without the reason rules out a second warning that gives another cause.
        Assert.Equal(1, game.Host.Log.Count(LogLevel.Warning, "Desktop notifications are off"));
        Assert.True(game.Host.Scenes.ActiveScene.IsLoaded);
    }

    /// <summary>Puts a reminder on the game's schedule, as the daily schedule does, that comes due in <paramref name="seconds"/>.</summary>
    private static void RemindIn(MapGame game, SteppedClock clock, double seconds, string title)
    {
        // The setting holds a single English text, so the title that will be shown is known
        // beforehand.
        var setting = new Packs.Notification.CustomNotificationSetting("Test", 9, [new("en", [new(title, "A reminder")])]);
        // The repeat of 24 hours puts the next time a day away, beyond the few seconds a test lets
        // pass.
        game.Host.Services.Get<DesktopServices>().Delivery.manager!.ScheduleNotification(
            setting, clock.GetLocalNow().DateTime.AddSeconds(seconds), TimeSpan.FromHours(24), "icon_small_0", "icon_large_0");
    }

    /// <summary>Moves the wall clock on, then lets a couple of seconds of frames go by for the once-a-second checks.</summary>
    private static void Pass(MapGame game, SteppedClock clock, double seconds)
    {
        clock.Advance(seconds);
        // At 60 frames a second this is a little over two seconds, enough for a once-a-second
        // check to see the new time.
        game.Host.RunFrames(130);
    }

    /// <summary>The shipped game on the map with the last heart a second away, whose desktop's bus is at <paramref name="busAddress"/>.</summary>
    private static MapGame OnTheMap(string? busAddress, out SteppedClock clock)
    {
        var steps = clock = new SteppedClock();
        var game = new MapGame(levelsWon: 3, clock: steps, notifier: host =>
            new FreedesktopNotifier(busAddress, host.Log, GameLauncher.ProductName, GameLauncher.Identifier));
        var variables = game.Root.Variables;
        // Setting the last pause to the current second leaves no time away to make up for, which
        // could otherwise give the heart back early. All three values are set before the game
        // starts.
        variables.LastSecondPause.Value = game.Root.Lives!.CurrentSecond;
        variables.TimeIncreaseLifeRemain.Value = 1;
        variables.CurrentLife.Value = GameVariables.MaxLives - 1;
        game.StartAndPressPlay();
        game.WaitForTheMap();
        return game;
    }
}
