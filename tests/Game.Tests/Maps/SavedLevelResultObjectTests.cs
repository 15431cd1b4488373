/*
 * Checks how level results open, record and lock levels, using one result object on the fixture's
 * bridge and storage. Stars are written through SetData, and the highest open level is read back
 * from the same data, in the same run or after a save and a restart.
 */
using GameComponents.Maps;

namespace Game.Tests.Maps;

public sealed class SavedLevelResultObjectTests : IDisposable
{
    private readonly GameDataFixture _data = new();
    private readonly SavedLevelResultObject _results;

    public SavedLevelResultObjectTests() => _results = _data.LevelResults();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Fresh_data_opens_only_the_pre_unlocked_levels_without_storing_them()
    {
        Assert.Equal(0, _results.GetData(0)!.star);
        Assert.Null(_results.GetData(1));
        Assert.Equal(0, _results.BiggestLevelIndexPassed());
        // Level 0 is answered from the pre-unlock count of 1, and asking for it must not write an
        // entry.
        Assert.Null(_results.Value.LevelResults);
    }

    [Fact]
    public void Winning_records_the_stars_and_unlocks_the_next_level_across_runs()
    {
        Win(0, 2);
        Assert.Equal([(0, 2), (1, 0)], _results.Value.LevelResults!.Select(p => (p.Key, p.Value!.star)));
        Assert.Equal(1, _results.BiggestLevelIndexPassed());

        // The restart reads from the folder, so without this save the win would be lost.
        _data.Bridge.SaveData(false);
        using var next = _data.Restart();
        var reloaded = next.LevelResults();
        Assert.Equal(2, reloaded.GetData(0)!.star);
        Assert.Equal(1, reloaded.BiggestLevelIndexPassed());
    }

    [Fact]
    public void Deleting_all_data_locks_the_levels_again()
    {
        Win(0, 3);
        // Deleting logs an error even when it works, and the host is set to fail on errors, so the
        // message has to be announced first.
        using var expected = _data.Host.Log.ExpectError("Deleted All Data From ");
        _data.Bridge.DeleteAllData();

        Assert.Null(_results.GetData(1));
        // The earlier win must not have leaked into the default value, or the deleted levels would
        // come back from there.
        Assert.Null(_results.defaultValue.LevelResults);
    }

    private void Win(int level, int stars)
    {
        // Storing a result for the next level is what unlocks it: a missing result becomes 0
        // stars, an existing one keeps its stars.
        _results.SetData(level, new LevelResultData { star = stars });
        var next = _results.GetData(level + 1)?.star ?? 0;
        _results.SetData(level + 1, new LevelResultData { star = Math.Max(next, 0) });
    }
}
