/*
 * Lets the bot play two levels in a row against a NullBackend and checks that it passes the map
 * and the start popup between them, then stays on the second result.
 */
using App.Composition;
using Engine;

namespace App.Tests.Autoplay;

public sealed class AutoContinueTests
{
    [Fact]
    public void The_windowed_bot_plays_on_through_the_result_the_map_and_the_start_popup_and_stops_after_the_last_one_asked()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        // Set before Flow.Start, so that the first level is already played by the bot. The index
        // counts from 0, so 1 is the second level.
        root.Autoplay = new AutoplaySetup(LastLevelIndex: 1, ContinueByItself: true);
        var mapShown = false;
        var startPopupShown = false;

        root.Flow.Start(0);

        Assert.True(
            host.RunUntil(
                () =>
                {
                    // The flags latch with |= because the map is gone again by the time the second
                    // result arrives, and a check afterwards would miss it.
                    mapShown |= root.Flow.Map is not null;
                    startPopupShown |= root.Flow.Map is { Popups.LevelStart.Showing: true };
                    return root.Flow.Level is { Flow.Result.LevelIndex: 1 };
                },
                60 * 60 * 5),
            "the bot never finished the second level");
        Assert.True(root.Flow.Level!.Flow.Result!.Won);
        Assert.True(mapShown, "the bot skipped the map between the levels");
        Assert.True(startPopupShown, "the bot skipped the next level's start popup");
        Assert.True(root.Variables.LevelResults.GetData(0)!.star > 0, "the first win was not recorded");
        // Gives the bot 300 more frames in which a wrong continue would show.
        host.RunFrames(60 * 5);
        Assert.Equal(1, root.Flow.Level.Flow.CurrentLevelIndex);
        Assert.True(root.Flow.Level.Popups!.Result.Showing, "the bot went on past the last level asked for");
    }
}
