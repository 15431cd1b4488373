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
    private const int ReachedLevel = 5;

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
        var copy = Assert.Single(Directory.GetFiles(data, GameVariables.DataFileName + ".bad-value-*"));
        Assert.Equal(original, File.ReadAllBytes(copy));
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(data) });
        var variables = new GameVariables(host);
        Assert.Equal(key == "LevelResults" ? 1 : ReachedLevel, variables.LevelResults.BiggestLevelIndexPassed());
        Assert.Equal(0, variables.CurrentRecuse.Value + variables.BuffBallCount.Value);
        Assert.True(variables.MusicOn.Value && variables.SoundOn.Value);
        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Level == LogLevel.Error);
    }

    [FullDiskFact]
    public void A_full_disk_at_exit_is_reported_the_game_exits_normally_and_the_file_stays_whole()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        var original = WriteDataFile(data, "CurrentLevelIndex", 2);
        FullDisk.Fill(Path.Combine(data, GameVariables.DataFileName + ".tmp"));

        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Saving the data at exit failed (No space left on device", run.Error, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(data, GameVariables.DataFileName)));
    }

    /// <summary>A data file with levels 1 to 6 reached and one stored value of the given kind.</summary>
    private static byte[] WriteDataFile(string folder, string key, object? value)
    {
        var levels = Enumerable.Range(0, ReachedLevel + 1).ToDictionary(level => level, level => (LevelResultData?)new LevelResultData { star = level < ReachedLevel ? 2 : 0 });
        var dictionary = new DataDict();
        dictionary.SetData("LevelResults", new MapResultData { LevelResults = levels });
        dictionary.SetData(key, value);
        Directory.CreateDirectory(folder);
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, dictionary, SavedRecordTypes.RegisterIn(new DataFileFormat()));
        File.WriteAllBytes(Path.Combine(folder, GameVariables.DataFileName), stream.ToArray());
        return stream.ToArray();
    }
}
