/*
 * Checks that the game's saved data can be read back by a later run. One test copies a fixture
 * file into the data folder and reads it through the storage, while the others save through the
 * bridge, restart the fixture on the same folder and compare what the new storage loads. The field
 * _data holds the current run, so a restart must be assigned back to it for Dispose to clean up
 * the right one.
 */
using Engine;
using GameComponents.Maps;
using Packs.DataManager;

namespace Game.Tests.Maps;

public sealed class GameDataFileTests : IDisposable
{
    /// <summary>Written by the data file code as it was before the game registered its own record types.</summary>
    private static readonly string EarlierFile = Path.Combine(AppContext.BaseDirectory, "Maps", "Fixtures", "data-written-before-record-types.dat");

    private GameDataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_file_written_by_the_earlier_code_reads_back_whole()
    {
        // File.Copy throws when the folder is missing or the target exists, so the folder is made
        // first and nothing may be saved before this point. The storage already exists by now, so
        // the test relies on the file being read at the first use of CurrentData.
        Directory.CreateDirectory(_data.FolderPath);
        File.Copy(EarlierFile, _data.DataPath);

        var entries = _data.Storage.CurrentData.Entries;

        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Loaded Data:"));
        Assert.Equal(4, entries["CurrentLevelIndex"]);
        Assert.Equal(1234567890123L, entries["PlayTime"]);
        Assert.Equal(0.75f, entries["CurrentPercent"]);
        Assert.Equal(2.5e10, entries["Money"]);
        Assert.Equal(false, entries["MusicOn"]);
        Assert.Equal("Zoë", entries["PlayerName"]);
        Assert.Null(entries["Nothing"]);
        Assert.IsType<SerializedColor>(entries["Colour"]);
        Assert.Null(Assert.IsType<MapResultData>(entries["NoLevels"]).LevelResults);
        var results = _data.LevelResults();
        // The -1 stands for a level without an entry, here level 2, which keeps it apart from
        // level 3, stored with 0 stars. Level 3 still counts as the furthest one below.
        Assert.Equal([3, 2, -1, 0], Enumerable.Range(0, 4).Select(level => results.GetData(level)?.star ?? -1));
        Assert.Equal(3, results.BiggestLevelIndexPassed());

        // Written before the best score was kept: every level has none yet.
        Assert.All(new[] { 0, 1, 3 }, level => Assert.Equal(0, results.GetData(level)!.score));
    }

    [Fact]
    public void The_best_score_of_a_level_survives_a_save_and_a_new_run()
    {
        _data.Storage.SetData("LevelResults", new MapResultData { LevelResults = new() { [0] = new() { star = 2, score = 1234 }, [1] = new() { star = 0 } } });
        _data.Bridge.SaveData(true);

        _data = _data.Restart();

        var levels = Assert.IsType<MapResultData>(_data.Storage.CurrentData.Entries["LevelResults"]).LevelResults!;
        Assert.Equal([(0, 2, 1234), (1, 0, 0)], levels.Select(p => (p.Key, p.Value!.star, p.Value.score)));
    }

    [Fact]
    public void Level_results_with_an_empty_entry_survive_a_save_and_a_new_run()
    {
        // Covers a filled entry, a null entry and a gap at 2 to 4 in one dictionary.
        _data.Storage.SetData("LevelResults", new MapResultData { LevelResults = new() { [0] = new() { star = 3 }, [1] = null, [5] = new() { star = 1 } } });
        _data.Storage.SetData("NoEntries", new MapResultData { LevelResults = [] });
        _data.Bridge.SaveData(true);

        _data = _data.Restart();

        var levels = Assert.IsType<MapResultData>(_data.Storage.CurrentData.Entries["LevelResults"]).LevelResults!;
        // A null entry reads as -1 here, so it cannot pass for 0 stars, and comparing the keys
        // shows that the gap was not filled.
        Assert.Equal([(0, 3), (1, -1), (5, 1)], levels.Select(p => (p.Key, p.Value?.star ?? -1)));
        Assert.Empty(Assert.IsType<MapResultData>(_data.Storage.CurrentData.Entries["NoEntries"]).LevelResults!);
        Assert.Empty(Directory.GetFiles(_data.FolderPath, "data.dat.damaged-*"));
    }
}
