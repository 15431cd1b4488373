using App.Catalog;
using Engine;

namespace App.Tests.Support;

/// <summary>What a data folder holds, read as the game's next start reads it.</summary>
internal static class StoredProfile
{
    public static T Read<T>(string dataFolder, Func<GameVariables, T> read)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(dataFolder) });
        return read(new GameVariables(host));
    }

    /// <summary>The stars stored for a level (counted from 0), or null when it is not reached.</summary>
    public static int? Stars(string dataFolder, int levelIndex) =>
        Read(dataFolder, variables => variables.LevelResults.Value?.LevelResults is { } results && results.TryGetValue(levelIndex, out var result) ? result?.star : null);
}
