/*
 * Takes the daily challenge through a day on a fixed clock: waiting for the bot's proof, one
 * scored try, a practice round, then the change of date. The levels are played by autoplay, and
 * the popup is fetched again from the map after a round. Readiness is awaited in real time because
 * the proof runs on a worker thread.
 */
using App.Composition;
using App.Tests.Support;
using GameComponents.Popups.PopupDailyChallenge;

namespace App.Tests.Scenes.Map;

public sealed class DailyPopupTests
{
    private static readonly DateTimeOffset Noon = new(2025, 3, 14, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Today_offers_one_scored_try_once_the_bot_has_proven_the_level_then_practice_and_the_map_shows_each_result_on_return()
    {
        using var folder = new TemporaryFolder();
        var clock = new FixedClock(Noon);
        using var game = new MapGame(levelsWon: 3, clock: clock, dataFolder: folder.Path);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        var daily = popups.Daily;

        daily.Open();
        game.Host.RunFrames(2);
        Assert.Equal(new DateOnly(2025, 3, 14), daily.Today);
        // Opening the popup starts no level: both buttons stay disabled until the state is ready.
        Assert.False(daily.play!.Interactable || daily.practice!.Interactable, "a level the bot has not proven yet can be started");
        WaitUntilReady(game, daily);
        Assert.True(daily.play.Interactable && daily.practice!.Interactable);
        Assert.True(daily.play.Focused, "Play is not the button the keys press");

        // Set before Play is pressed, so that the bot plays the scored try and the practice round.
        game.Root.Autoplay = AutoplaySetup.Driven;
        daily.play.Press();
        var scored = BackOnTheMap(game, last => last.Scored);
        var first = scored.LastPlayed!.Value.Result;
        var record = game.Root.Variables.Daily;
        Assert.Equal((first.Won, first.Score), record.AttemptOn(scored.Today));
        Assert.Equal(first.Won ? 1 : 0, scored.Streak);
        Assert.False(scored.play!.Interactable, "a second scored try is offered on the same day");
        Assert.True(scored.practice!.Focused);

        scored.practice.Press();
        var practised = BackOnTheMap(game, last => !last.Scored);
        // Practice must leave the day's recorded attempt as the scored try left it.
        Assert.Equal((first.Won, first.Score), record.AttemptOn(practised.Today));

        // Moving the clock while the popup is open must switch it to the new day, with no attempt
        // and a level to be proven again.
        clock.MoveTo(Noon.AddDays(1));
        game.Host.RunFrames(2);
        Assert.Equal(new DateOnly(2025, 3, 15), practised.Today);
        Assert.Null(practised.Attempt);
        Assert.False(practised.play!.Interactable, "the next day's level is offered before the bot has proven it");
        WaitUntilReady(game, practised);
        Assert.True(practised.play.Interactable);
    }

    /// <summary>Runs frames while the bot proves the day's level on its worker thread, for at most three minutes.</summary>
    private static void WaitUntilReady(MapGame game, PopupDailyChallenge daily)
    {
        // A frame count would not bound the worker's time, so a stopwatch does; the short sleep
        // leaves it processor time between frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!daily.State.Ready && clock.Elapsed < TimeSpan.FromMinutes(3))
        {
            game.Host.RunFrame(1f / 60f);
            Thread.Sleep(5);
        }

        Assert.True(daily.State.Ready, "the bot never proved the day's level");
    }

    /// <summary>
    /// The condition on the last result tells the rounds apart: after practice, the earlier scored
    /// result does not satisfy it. The frame limit is four times the usual because a whole level is
    /// played in between.
    /// </summary>
    private static PopupDailyChallenge BackOnTheMap(MapGame game, Func<(GameComponents.Popups.PlayedResult Result, bool Scored), bool> played)
    {
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is { Popups.Daily: { Showing: true, LastPlayed: { } last } } && played(last), MapGame.FrameLimit * 4), "the map never came back to the daily popup");
        return game.Root.Flow.Map!.Popups.Daily;
    }
}
