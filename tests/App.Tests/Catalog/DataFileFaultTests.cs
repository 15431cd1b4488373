/*
 * Starts the game on wrongly typed values or a full disk and checks that it still exits normally,
 * reports the fault and keeps the player's data. The bad-value test runs the launcher in this
 * process, then opens the folder with a new host to read what was saved. The disk tests run the
 * app as a separate process and read its exit code and error text. WriteDataFile prepares the file
 * and returns bytes that are compared with what is on disk afterwards.
 */
using App.Catalog;
using App.Tests.Support;
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;
using Tests.Shared.Files;

namespace App.Tests.Catalog;

/// <summary>Data files that used to stop the game, started through the game's own launcher.</summary>
public sealed class DataFileFaultTests
{
    /// <summary>
    /// Counted from 0, so 5 is level 6, which is stored as reached but without stars.
    /// </summary>
    private const int ReachedLevel = 5;

    /// <summary>
    /// Each row puts a value its key cannot hold into the file. The 1e20 is a number, yet beyond
    /// the range of int and long, and null stands for a key that is present without a value.
    /// </summary>
    public static TheoryData<string, object?> BadValues => new()
    {
        { "LevelResults", 5 },
        { "LevelResults", "level 3" },
        { "LevelResults", new SerializedColor() },
        { "CurrentRecuse", "none" },
        { "CurrentRecuse", new MapResultData() },
        { "BuffBallCount", 1e20 },
        { "BuffBallCount", "x" },
        { "MusicOn", "loud" },
        { "SoundOn", new SerializedColor() },
        { "SoundOn", null },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_of_the_wrong_kind_is_replaced_and_the_game_plays_on(string key, object? bad)
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        var original = WriteDataFile(data, key, bad);

        var results = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(new AppOptions { Headless = true, Autoplay = true, Level = 1, DataDirectory = data }, _ => null, results));

        Assert.StartsWith("level 1: won", results.ToString(), StringComparison.Ordinal);
        GameLog.AssertOnlyErrorsAbout(data, $"The stored value under {key} ");
        // The file is set aside whole before its value is replaced, so the one copy must match the
        // bytes first written.
        var copy = Assert.Single(Directory.GetFiles(data, GameVariables.DataFileName + ".bad-value-*"));
        Assert.Equal(original, File.ReadAllBytes(copy));
        using var host = StoredProfile.OpenHost(data);
        var variables = new GameVariables(host);
        // With LevelResults itself bad the results start over, and the win of level 1 at index 0
        // leaves index 1 as the furthest. With another key bad the stored levels survive and 5
        // stays.
        Assert.Equal(key == "LevelResults" ? 1 : ReachedLevel, variables.LevelResults.BiggestLevelIndexPassed());
        Assert.Equal(0, variables.CurrentRecuse.Value + variables.BuffBallCount.Value);
        Assert.True(variables.MusicOn.Value && variables.SoundOn.Value);
        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Level == LogLevel.Error);
    }

    [FullDiskFact]
    public void A_full_disk_at_exit_is_reported_the_game_exits_normally_and_the_file_stays_whole()
    {
        using var disk = new SmallDisk();
        var data = Path.Combine(disk.Path, "data");
        var original = WriteDataFile(data, "CurrentLevelIndex", 2);
        // Filled only after the data file is written, as there would be no room for it otherwise.
        disk.Fill();

        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Saving the data at exit failed (No space left on device", run.Error, StringComparison.Ordinal);
        // A failed save must leave the previous file as it was, byte for byte, and no temporary
        // file beside it.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(data, GameVariables.DataFileName)));
        Assert.Empty(Directory.GetFiles(data, "*" + GuardedFile.TemporarySuffix));
    }

    [FullDiskFact]
    public void On_a_tiny_disk_the_logs_leave_the_room_to_the_save_and_the_win_is_kept()
    {
        using var disk = new SmallDisk();
        var data = Path.Combine(disk.Path, "data");

        var run = AppProcess.Run(["--headless", "--autoplay", "--levels", "1-2", "--verbose", "--data-dir", data]);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("level 1: won", run.Output, StringComparison.Ordinal);
        // A missing result becomes 0 and falls outside the range, so this passes only for a stored
        // win.
        Assert.InRange(StoredProfile.Stars(data, 0) ?? 0, 1, 3);
        // The notice must come once per file, not once for each line that is dropped.
        Assert.Equal(1, Occurrences(run.Error, $"{Path.Combine(data, AppLogging.FileName)} is no longer written: the disk has less than"));
        Assert.Equal(1, Occurrences(run.Error, $"{Path.Combine(data, "analytics.jsonl")} is no longer written: the disk has less than"));
        // Passes when the log is absent or empty; any content means that it took room meant for
        // the save.
        Assert.False(File.Exists(Path.Combine(data, AppLogging.FileName)) && new FileInfo(Path.Combine(data, AppLogging.FileName)).Length > 0, "the log was written below the floor");
        Assert.Empty(Directory.GetFiles(data, "*" + GuardedFile.TemporarySuffix));
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: "a-b-c" split on "-" gives 3 pieces,
    /// so the count is 2.
    /// </summary>
    private static int Occurrences(string text, string part) =>
        text.Split(part, StringSplitOptions.None).Length - 1;

    /// <summary>A data file with levels 1 to 6 reached and one stored value of the given kind.</summary>
    private static byte[] WriteDataFile(string folder, string key, object? value)
    {
        // Range(0, 6) gives the indexes 0 to 5: 0 to 4 get 2 stars and 5 gets none.
        var levels = Enumerable.Range(0, ReachedLevel + 1).ToDictionary(level => level, level => (LevelResultData?)new LevelResultData { star = level < ReachedLevel ? 2 : 0 });
        // The given value comes second, so for LevelResults the key is listed twice and the test
        // counts on the later entry taking effect.
        return StoredProfile.Write(folder, [new("LevelResults", new MapResultData { LevelResults = levels }), new(key, value)]);
    }
}
