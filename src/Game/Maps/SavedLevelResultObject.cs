using Engine;
using Packs.DataManager;

namespace GameComponents.Maps;

/// <summary>
/// The stars of every reached level. A level is unlocked once it has an entry; levels below
/// <see cref="preUnlockLevelCount"/> are open from the start.
/// </summary>
public sealed class SavedLevelResultObject : AbstractSavedDataObject<MapResultData>
{
    public int preUnlockLevelCount = 1;

    public SavedLevelResultObject(string name, Log log)
        : base(name, log) => defaultValue = new MapResultData();

    public LevelResultData? GetData(int levelIndex)
    {
        if (Value?.LevelResults is { } results && results.TryGetValue(levelIndex, out var stored))
        {
            return stored;
        }

        return levelIndex < preUnlockLevelCount ? new LevelResultData() : null;
    }

    /// <summary>Changes the stored record in place; only the first entry of a fresh record raises the change events.</summary>
    public void SetData(int levelIndex, LevelResultData data)
    {
        var record = Value;

        // A fresh read records the shared default itself; filling that would leak progress into the default.
        if (record is null || ReferenceEquals(record, defaultValue))
        {
            record = new MapResultData();
            Value = record;
        }

        record.LevelResults ??= [];
        record.LevelResults[levelIndex] = data;
    }

    public int BiggestLevelIndexPassed() =>
        Value?.LevelResults?.Where(entry => entry.Value is not null).Select(entry => entry.Key).DefaultIfEmpty(0).Max() ?? 0;
}
