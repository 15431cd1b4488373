/*
 * Exercises how LevelStore turns an asked index into a level and delivers it through a callback.
 * GetLevel logs and picks the index at once, but the data arrives only while the test host runs
 * frames, so each test calls it first and then pumps the host until the callback has fired.
 * Missing, malformed and unlisted levels must still call back, with a record whose ballsData is
 * null.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.Levels;

namespace Game.Tests.Levels;

public sealed class LevelStoreTests
{
    /// <summary>
    /// An index at or past the end becomes count - 151 + (index - count) % 150, and the result is
    /// then held at 0 or above. With 1000 levels, 1149 gives 849 + 149 = 998 and 1150 starts again
    /// at 849. With 100 levels, index 100 gives -51, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, 999)]
    [InlineData(1000, 1000, 849)]
    [InlineData(1000, 1149, 998)]
    [InlineData(1000, 1150, 849)]
    [InlineData(1000, -5, 0)]
    [InlineData(1000, -1, 0)]
    [InlineData(1000, int.MaxValue, 849 + ((int.MaxValue - 1000) % 150))]
    [InlineData(1000, int.MinValue, 0)]
    [InlineData(100, 100, 0)]
    [InlineData(12, 40, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 3, 0)]
    public void Index_is_wrapped_past_the_end_then_clamped(int count, int index, int expected)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var store = new LevelStore(host) { levels = [.. Enumerable.Range(0, count).Select(i => $"levels/{i}.json")] };
        Assert.Equal(expected, store.GetClampLevelIndex(index));
    }

    [Fact]
    public void A_level_arrives_parsed_in_a_later_frame_and_its_text_is_released()
    {
        var assets = new MemoryTextAssets { ["levels/a.json"] = """{"ballCount":7,"ballsData":[]}""" };
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, TextAssets = assets });
        var store = new LevelStore(host) { levels = ["levels/a.json", "levels/b.json"] };
        BallLevelDataFormat? received = null;

        store.GetLevel(0, data => received = data);

        // The callback must not run inside GetLevel, even for a text that is already in memory.
        Assert.Null(received);
        Assert.True(host.Log.Contains(LogLevel.Warning, "0=>0 TotalLevel:2"));
        Assert.True(host.RunUntilLoaded(() => received is not null));
        Assert.Equal(7, received!.ballCount);
        Assert.True(host.Log.Contains(LogLevel.Info, "JSON: {\"ballCount\":7"));
        // The store has to give back its text handle once the level is parsed.
        Assert.Equal(0, host.TextAssets.OpenHandles);
    }

    [Fact]
    public void A_missing_text_arrives_as_an_empty_record_after_the_warning_line()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, TextAssets = new MemoryTextAssets() });
        using var expected = host.Log.ExpectError("Level text 'levels/gone.json' cannot be loaded");
        var store = new LevelStore(host) { levels = ["levels/gone.json"] };
        BallLevelDataFormat? received = null;

        // Index 5 in a list of one wraps to a negative number and is clamped to 0, so the missing
        // text is the one requested.
        store.GetLevel(5, data => received = data);

        Assert.True(host.RunUntilLoaded(() => received is not null));
        Assert.Null(received!.ballsData);
        var lines = host.Log.Snapshot().Select(e => e.Message).ToList();
        var asked = lines.FindIndex(l => l.StartsWith("5=>0 TotalLevel:1: level index 5 was asked for and index 0 is loaded.", StringComparison.Ordinal));
        var failed = lines.FindIndex(l => l.StartsWith("Level text 'levels/gone.json' cannot be loaded", StringComparison.Ordinal));
        // FindIndex gives -1 for an absent line, so this fails when either line is missing as well
        // as when they are in the wrong order.
        Assert.InRange(asked, 0, failed - 1);
        Assert.Equal(0, host.TextAssets.OpenHandles);
    }

    [Fact]
    public void An_empty_level_list_is_a_configuration_error_and_still_calls_back()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("The level list has no level 0 (it holds 0)");
        var store = new LevelStore(host);
        BallLevelDataFormat? received = null;

        store.GetLevel(3, data => received = data);

        // The error is logged during the call, yet the callback still waits for a later frame, as
        // it does for a level that loads.
        Assert.Null(received);
        Assert.True(host.Log.Contains(LogLevel.Error, "The level list has no level 0 (it holds 0)"));
        Assert.True(host.RunUntil(() => received is not null, 5));
        Assert.Null(received!.ballsData);
    }

    [Fact]
    public void A_malformed_text_is_logged_and_builds_a_level_without_balls()
    {
        // The text breaks off inside the first ball, so parsing fails after the load itself has
        // succeeded.
        var assets = new MemoryTextAssets { ["levels/bad.json"] = "{\"ballsData\": [ {\"position\": " };
        using var board = new TestBoard(assets);
        using var unreadable = board.Host.Log.ExpectError("Level JSON cannot be read");
        using var empty = board.Host.Log.ExpectError("Data Null!");
        var store = new LevelStore(board.Host) { levels = ["levels/bad.json"] };
        var done = false;

        store.GetLevel(0, data =>
        {
            board.Board.Setup(data);
            // Set after Setup, so the wait below also covers building the board.
            done = true;
        });

        Assert.True(board.Host.RunUntilLoaded(() => done));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Level JSON cannot be read"));
        Assert.True(board.Host.Log.Contains(LogLevel.Error, "Data Null!"));
        Assert.Empty(board.Board.Balls);
        Assert.Equal(-1, board.Level.RequireTargetRecuse);
    }
}
