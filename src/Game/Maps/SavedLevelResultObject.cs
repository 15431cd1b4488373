using Engine;
using Packs.DataManager;

namespace GameComponents.Maps;

/// <summary>
/// The stars of every reached level. A level is unlocked once it has an entry; levels below
/// <see cref="preUnlockLevelCount"/> are open from the start. Only levels that exist have results:
/// others are neither stored nor, read back from a file, kept.
/// </summary>
public sealed class SavedLevelResultObject : AbstractSavedDataObject<MapResultData>
{
    public const int MaxStars = 3;

    public int preUnlockLevelCount = 1;

    /// <summary>Which level indices exist; every index when not set.</summary>
    public Func<int, bool>? levelExists;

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
        if (!LevelExists(levelIndex))
        {
            Log.Info($"There is no level {levelIndex + 1}: no result is kept for it.");
            return;
        }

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

    public bool LevelExists(int levelIndex) => levelExists?.Invoke(levelIndex) ?? true;

    /// <summary>
    /// Drops the results of levels that do not exist and brings stars within 0 to <see cref="MaxStars"/>:
    /// a profile read back from a file may hold anything. Changes the stored record in place.
    /// </summary>
    public void KeepToExistingLevels()
    {
        if (Value?.LevelResults is not { } results)
        {
            return;
        }

        var dropped = results.Keys.Where(level => !LevelExists(level)).ToList();
        foreach (var level in dropped)
        {
            results.Remove(level);
        }

        var clamped = 0;
        foreach (var result in results.Values)
        {
            if (result is not null && result.star != Math.Clamp(result.star, 0, MaxStars))
            {
                result.star = Math.Clamp(result.star, 0, MaxStars);
                clamped++;
            }
        }

        if (dropped.Count > 0 || clamped > 0)
        {
            Log.Warning($"The stored results held {dropped.Count} levels that do not exist, dropped, and {clamped} with stars outside 0..{MaxStars}, brought within.");
            Value = Value;
        }
    }

    public int BiggestLevelIndexPassed() =>
        Value?.LevelResults?.Where(entry => entry.Value is not null).Select(entry => entry.Key).DefaultIfEmpty(0).Max() ?? 0;
}
