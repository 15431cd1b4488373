/*
 * Writes a profile with values outside the game's ranges, starts the game on it and checks what
 * the game made of them. StoredProfile.Write has to run before Host opens the folder, and
 * AppRoot.Create then builds the variables the tests read. Lives depend on time, so the host takes
 * its time from a WallClock that moves only when a test moves it. The last test stores nothing
 * beforehand and drives the developers' popup past the last level instead.
 */
using App.Catalog;
using App.Composition;
using App.Services;
using App.Tests.Support;
using Engine;
using GameComponents.Maps;

namespace App.Tests.Composition;

/// <summary>Whatever a data file says, the game starts within its own ranges: it never soft-locks, overflows or keeps what does not exist.</summary>
public sealed class StoredProfileBoundsTests
{
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Zero, negative, huge and non-finite values for two settings that are the game's own to
    /// decide, whatever the file holds.
    /// </summary>
    public static TheoryData<string, object> BrokenConstants => new()
    {
        { "MaxLife", 0 },
        { "MaxLife", -4 },
        { "MaxLife", 1_000_000_000 },
        { "MaxTimeIncreaseLifeRemain", 0f },
        { "MaxTimeIncreaseLifeRemain", -600f },
        { "MaxTimeIncreaseLifeRemain", float.NaN },
        { "MaxTimeIncreaseLifeRemain", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BrokenConstants))]
    public void The_most_lives_and_their_interval_are_the_games_own_and_a_life_comes_back_after_one_interval(string key, object stored)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // The last check is stored as the very moment the clock starts at, so no time has passed
        // yet and no lives are owed for a gap.
        var lastCheck = (Start - GameComponents.TimeIncreaseLifeProcess.TimeIncreaseLifeProcess.BeginTime).TotalSeconds;
        StoredProfile.Write(data, [new(key, stored), new("CurrentLife", 0), new("TimeIncreaseLifeRemain", 1800d), new("LastSecondPause", lastCheck)]);
        var clock = new WallClock(Start);
        using var host = Host(data, clock);
        var root = AppRoot.Create(host);
        var variables = root.Variables;

        Assert.Equal(GameVariables.MaxLives, variables.MaxLife.Value);
        Assert.Equal(GameVariables.LifeRegenerationSeconds, variables.MaxTimeIncreaseLifeRemain.Value);
        var lives = new List<int>();
        // The clock reaches 1, 31 and 61 minutes after the start. With 1800 seconds left for the
        // first life and 30 minutes for the next, lives fall due at 30 and 60 minutes, which gives
        // 0, 1 and 2.
        foreach (var minutes in new[] { 1, 30, 30 })
        {
            clock.Now += TimeSpan.FromMinutes(minutes);
            root.Lives!.CheckAndProcessTime();
            lives.Add(variables.CurrentLife.Value);
        }

        Assert.Equal([0, 1, 2], lives);
    }

    [Fact]
    public void Results_of_levels_that_do_not_ship_are_dropped_and_stars_kept_within_three()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // Covers levels -5 to 994, with 7 stars where the index divides by three and -1 elsewhere,
        // so each stored result is out of range. Index 994 has to lie beyond the last shipped
        // level for the upper end to be tested.
        var results = Enumerable.Range(-5, 1000).ToDictionary(level => level, level => (LevelResultData?)new LevelResultData { star = level % 3 == 0 ? 7 : -1 });
        StoredProfile.Write(data, [new("LevelResults", new MapResultData { LevelResults = results }), new("CurrentLevelIndex", 100_000), new("CurrentLife", 99)]);
        using var host = Host(data, new WallClock(Start));
        var root = AppRoot.Create(host);
        var levels = root.Catalog.LevelStore.LevelCount;
        var kept = root.Variables.LevelResults.Value!.LevelResults!;

        Assert.Equal(Enumerable.Range(0, levels), kept.Keys.Order());
        Assert.All(kept.Values, result => Assert.InRange(result!.star, 0, SavedLevelResultObject.MaxStars));
        Assert.Equal(levels - 1, root.Variables.LevelResults.BiggestLevelIndexPassed());
        // The stored index of 100000 comes down to the last level, as a level beyond it could not
        // be opened.
        Assert.Equal(levels - 1, root.Variables.CurrentLevelIndex.Value);
        Assert.Equal(GameVariables.MaxLives, root.Variables.CurrentLife.Value);
    }

    /// <summary>
    /// At the largest int one more win would wrap to a negative number, so the count stays. A
    /// stored -7 counts as 0 and becomes 1 with the win, while 41 shows the plain step to 42.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-7, 1)]
    [InlineData(41, 42)]
    public void The_win_counter_stops_at_its_largest_value_and_never_starts_below_zero(int stored, int afterWin)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        StoredProfile.Write(data, [new("WinCount", stored)]);
        using var host = Host(data, new WallClock(Start));
        AppRoot.Create(host);
        var statistics = host.Services.Get<DesktopServices>().Statistics;

        statistics.LogWinLevel();

        Assert.Equal(afterWin, statistics.winCount!.Value);
    }

    [Fact]
    public void The_developers_popup_passes_levels_up_to_the_last_one_and_says_so()
    {
        using var folder = new TemporaryFolder();
        using var host = Host(folder.File("data"), new WallClock(Start));
        var root = AppRoot.Create(host);
        var last = root.Catalog.LevelStore.LevelCount - 1;
        // With the level at last - 3 passed, only three remain, so the request for ten runs past
        // the end.
        root.Variables.LevelResults.SetData(last - 3, new LevelResultData());
        var scene = root.Flow.OpenLevelScene();

        scene.Popups!.Debug.PassLevel(10);

        Assert.Equal(last, root.Variables.LevelResults.BiggestLevelIndexPassed());
        Assert.Equal(last, root.Variables.CurrentLevelIndex.Value);
        Assert.Null(root.Variables.LevelResults.GetData(last + 1));
        // Indexes start at 0 but the message counts from 1: with 100 levels last is 99, the first
        // missing index is 100 and the warning names level 101.
        Assert.True(host.Log.Contains(LogLevel.Warning, $"There is no level {last + 2} to pass: every level is passed."));
    }

    private static GameHost Host(string data, TimeProvider clock) =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960), DataFolder = DataFolder.Open(data), WallClock = clock });

    /// <summary>
    /// A clock that stands still until Now is set. Its local zone is UTC, so the results do not
    /// depend on the zone of the machine.
    /// </summary>
    private sealed class WallClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    }
}
