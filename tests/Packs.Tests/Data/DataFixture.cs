/*
 * Gives the data tests a host, a binary storage writing data.dat in one folder and a bridge that
 * targets this storage, and builds saved variables that read and write through the bridge. Restart
 * closes the host and opens a new fixture on the same folder, so a test can see what really
 * reached the disk. Dispose closes the host and deletes the folder.
 */
using Engine;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Tests.Shared.DataRecords;

namespace Packs.Tests.Data;

/// <summary>A host with a private data folder, a binary storage that knows the test records and the bridge in front of it.</summary>
internal sealed class DataFixture : IDisposable
{
    public DataFixture(string? folderPath = null, TimeProvider? wallClock = null)
    {
        FolderPath = folderPath ?? Path.Combine(Path.GetTempPath(), "bubbles-data-tests", Guid.NewGuid().ToString("N"));
        Host = PackHost.Create(new HostOptions { DataFolder = DataFolder.Open(FolderPath), ConsoleLogLevel = null, WallClock = wallClock });
        Host.Time.MaximumDeltaTime = 10f;
        Storage = new BinaryDataStorage("BinaryDataStorage", Host.DataFolder, Host.Log, Host.WallClock, TestRecordTypes.Format()) { fileName = "data.dat" };
        Bridge = new DataStorageBridge("DataStorageBridge", Host);
        Bridge.target.objTarget = Storage;
    }

    public string FolderPath { get; }

    public GameHost Host { get; }

    public BinaryDataStorage Storage { get; }

    public DataStorageBridge Bridge { get; }

    public string DataPath => Storage.DataPath;

    public SavedDataIntObject Int(string name, int defaultValue = 0, string key = "")
    {
        var variable = new SavedDataIntObject(name, Host.Log) { dataKey = key, defaultValue = defaultValue };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }

    public SavedDataBoolObject Bool(string name, bool defaultValue = false)
    {
        var variable = new SavedDataBoolObject(name, Host.Log) { defaultValue = defaultValue };
        variable.sourceData.objTarget = Bridge;
        return variable;
    }

    /// <summary>A second run of the game on the same folder.</summary>
    public DataFixture Restart()
    {
        // Only the host is closed; the folder stays for the new fixture, which gets the default
        // wall clock rather than the one passed here.
        Host.Dispose();
        return new DataFixture(FolderPath);
    }

    public string[] Backups() => Directory.GetFiles(FolderPath, "data.dat.damaged-*");

    public void Dispose()
    {
        Host.Dispose();
        // After Restart two fixtures share the folder, so the one disposed last finds it already
        // deleted.
        if (Directory.Exists(FolderPath))
        {
            Directory.Delete(FolderPath, recursive: true);
        }
    }
}
