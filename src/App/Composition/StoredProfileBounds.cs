using App.Catalog;
using Engine;
using Packs.DataManager;

namespace App.Composition;

/// <summary>
/// A data file may hold anything: what the game reads back from it is brought within the ranges the
/// game itself keeps to, once, as the game starts. Results of levels that do not ship are dropped.
/// </summary>
public static class StoredProfileBounds
{
    public static void Apply(GameHost host, GameVariables variables, int levelCount)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variables);
        variables.LevelResults.KeepToExistingLevels();
        Clamp(host, variables.CurrentLevelIndex, 0, Math.Max(levelCount - 1, 0));
        Clamp(host, variables.CurrentLife, 0, GameVariables.MaxLives);
    }

    /// <summary>Writes the nearest value within <paramref name="min"/>..<paramref name="max"/> when the stored one is outside, and says so.</summary>
    public static void Clamp(GameHost host, SavedDataIntObject variable, int min, int max)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variable);
        var stored = variable.Value;
        var kept = Math.Clamp(stored, min, max);
        if (kept != stored)
        {
            host.Log.Warning($"The stored {variable.DataKey} {stored} is outside {min}..{max}; {kept} is kept.");
            variable.Value = kept;
        }
    }
}
