/*
 * Builds one run of the game's storage on a real folder: a host, a binary storage that knows the
 * saved record types, and a bridge that points to that storage. Level results made here read
 * through the bridge, while tests may also look at the storage directly. Restart passes the folder
 * on to a new fixture, and Dispose removes it.
 */
using Engine;
using GameComponents;
using GameComponents.Maps;
using Packs.DataManager.BaseDataStorage;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Game.Tests.Maps;

/// <summary>A host with a private data folder and the game's data file format, as the game composes them.</summary>
internal sealed class GameDataFixture : IDisposable
{
    public GameDataFixture(string? folderPath = null)
    {
        // A new GUID gives each fresh fixture its own folder, so tests running side by side do not
        // share files. Restart passes the old path instead.
        FolderPath = folderPath ?? Path.Combine(Path.GetTempPath(), "bubbles-game-data-tests", Guid.NewGuid().ToString("N"));
        Host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(FolderPath), ConsoleLogLevel = null });
        Packs.PackServices.Register(Host);
        Storage = new BinaryDataStorage("BinaryDataStorage", Host.DataFolder, Host.Log, Host.WallClock, SavedRecordTypes.RegisterIn(new DataFileFormat())) { fileName = "data.dat" };
        Bridge = new DataStorageBridge("DataStorageBridge", Host);
        Bridge.target.objTarget = Storage;
    }

    public string FolderPath { get; }

    public GameHost Host { get; }

    public BinaryDataStorage Storage { get; }

    public DataStorageBridge Bridge { get; }

    public string DataPath => Storage.DataPath;

    public SavedLevelResultObject LevelResults(string name = "LevelResults")
    {
        var results = new SavedLevelResultObject(name, Host.Log) { preUnlockLevelCount = 1 };
        results.sourceData.objTarget = Bridge;
        return results;
    }

    /// <summary>A second run of the game on the same folder.</summary>
    public GameDataFixture Restart()
    {
        // Ends the host alone, because Dispose would also delete the folder the next run has to
        // read. The caller must go on with the returned fixture.
        Host.Dispose();
        return new GameDataFixture(FolderPath);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(FolderPath))
        {
            Directory.Delete(FolderPath, recursive: true);
        }
    }
}
