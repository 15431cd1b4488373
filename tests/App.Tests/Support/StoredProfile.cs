using App.Catalog;
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace App.Tests.Support;

/// <summary>What a data folder holds, read as the game's next start reads it.</summary>
internal static class StoredProfile
{
    /// <summary>A host on the data folder with what the persistent variables save through, as the game composes it.</summary>
    public static GameHost OpenHost(string dataFolder)
    {
        var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(dataFolder) });
        Packs.PackServices.Register(host);
        return host;
    }

    public static T Read<T>(string dataFolder, Func<GameVariables, T> read)
    {
        using var host = OpenHost(dataFolder);
        return read(new GameVariables(host));
    }

    /// <summary>Leaves a player who has won level 1 and answered the ads question, as an earlier run would: the next start opens on the map, with ads.</summary>
    public static void WonFirstLevelAndAnsweredAds(string dataFolder)
    {
        using var host = OpenHost(dataFolder);
        var variables = new GameVariables(host);
        variables.LevelResults.SetData(0, new LevelResultData { star = 2 });
        variables.LevelResults.SetData(1, new LevelResultData { star = 0 });
        host.Services.Get<DataStorageBridgeHelper>().SaveBeforeExit();
        host.Preferences.SetInt(App.Ads.HouseConsent.AnswerKey, 1);
        host.Preferences.Save();
    }

    /// <summary>The stars stored for a level (counted from 0), or null when it is not reached.</summary>
    public static int? Stars(string dataFolder, int levelIndex) =>
        Read(dataFolder, variables => variables.LevelResults.Value?.LevelResults is { } results && results.TryGetValue(levelIndex, out var result) ? result?.star : null);

    /// <summary>Writes a data file holding exactly <paramref name="values"/>, as an earlier run (or anyone) may have left it; returns its bytes.</summary>
    public static byte[] Write(string dataFolder, IEnumerable<KeyValuePair<string, object?>> values)
    {
        var dictionary = new DataDict();
        foreach (var (key, value) in values)
        {
            dictionary.SetData(key, value);
        }

        Directory.CreateDirectory(dataFolder);
        using var stream = new MemoryStream();
        DataFileWriter.Write(stream, dictionary, SavedRecordTypes.RegisterIn(new DataFileFormat()));
        File.WriteAllBytes(Path.Combine(dataFolder, GameVariables.DataFileName), stream.ToArray());
        return stream.ToArray();
    }
}
