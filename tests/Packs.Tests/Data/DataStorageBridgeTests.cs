/*
 * Checks the bridge that stands between saved variables and a storage: the load on first access,
 * the one-time takeover of an older storage, the callbacks before a save and the failure without a
 * target. The tests act through variables made by DataFixture and read the outcome from the host's
 * log, or from a restarted fixture when the file itself matters.
 */
using Engine;
using Packs.DataManager.BaseDataStorage;

namespace Packs.Tests.Data;

public sealed class DataStorageBridgeTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_first_access_loads_once_and_hands_the_bridge_to_the_one_kept_save_component()
    {
        // The helper component is there before any access but has no target; the first variable
        // read fills it in.
        Assert.Null(Assert.IsType<DataStorageBridgeHelper>(FindHelper()).Target);

        _ = _data.Int("Lives").Value;
        _data.Int("Coins").Value = 3;

        Assert.Equal(1, _data.Host.Log.Count(LogLevel.Info, "Call Load Data"));
        var helper = Assert.IsType<DataStorageBridgeHelper>(FindHelper());
        Assert.Same(_data.Bridge, helper.Target);
        Assert.Same(helper, _data.Host.Services.Get<DataStorageBridgeHelper>());
    }

    [Fact]
    public void An_old_version_with_data_is_taken_over_once_and_its_file_left_in_place()
    {
        var old = new BinaryDataStorage("OldStorage", _data.Host.DataFolder, _data.Host.Log, _data.Host.WallClock) { fileName = "old.dat" };
        old.SetData("Lives", 4);
        old.SetData("Coins", 120);
        old.SaveData(false);
        // A new instance on old.dat holds none of the values set above in memory, so the takeover
        // has to get them from the file.
        old = new BinaryDataStorage("OldStorage", _data.Host.DataFolder, _data.Host.Log, _data.Host.WallClock) { fileName = "old.dat" };
        _data.Bridge.oldVersion.objTarget = old;

        Assert.Equal(4, _data.Int("Lives").Value);
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "Migrated Data: KeyCount: 2"));
        Assert.True(_data.Host.Log.Contains(LogLevel.Info, "[Lives=>4]\n[Coins=>120]\n"));

        // Makes the two files differ: data.dat now holds Lives 1 while old.dat still holds 4.
        // Reading 1 after the restart proves that the old file is not taken over a second time.
        _data.Int("Lives").Value = 1;
        _data.Bridge.SaveData(false);
        Assert.Equal(1, _data.Host.Log.Count(LogLevel.Info, "Migrated Data:"));
        Assert.True(File.Exists(old.DataPath));

        using var next = _data.Restart();
        next.Bridge.oldVersion.objTarget = new BinaryDataStorage("OldStorage", next.Host.DataFolder, next.Host.Log, next.Host.WallClock) { fileName = "old.dat" };
        Assert.Equal(1, next.Int("Lives").Value);
        Assert.Equal(120, next.Int("Coins").Value);
        Assert.False(next.Host.Log.Contains(LogLevel.Info, "Migrated Data:"));
    }

    [Fact]
    public void The_target_itself_as_old_version_is_no_migration()
    {
        _data.Storage.SetData("Lives", 2);
        _data.Bridge.oldVersion.objTarget = _data.Storage;

        Assert.False(_data.Bridge.HaveOldVersion);
        Assert.Equal(2, _data.Int("Lives").Value);
        Assert.False(_data.Host.Log.Contains(LogLevel.Info, "Migrated Data:"));
    }

    [Fact]
    public void Callbacks_run_before_every_save()
    {
        var lives = _data.Int("Lives");
        // The 8 is written only inside the callback, so it can be in the file after the restart
        // only if callbacks run before the data is written.
        _data.Bridge.callBackBeforeSaveData.AddListener(() => lives.Value = 8);

        _data.Bridge.SaveData(false);

        using var next = _data.Restart();
        Assert.Equal(8, next.Int("Lives").Value);
    }

    [Fact]
    public void A_bridge_without_target_reports_it_and_fails()
    {
        using var host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
        using var expected = host.Log.ExpectError("IDataStorage cannot be null!");
        var bridge = new DataStorageBridge("Bridge", host);

        // The default of 1 is no fallback here: the bridge logs the error and throws.
        Assert.Throws<InvalidOperationException>(() => bridge.GetData("Lives", 1));
        Assert.True(host.Log.Contains(LogLevel.Error, "IDataStorage cannot be null!"));
    }

    /// <summary>
    /// Gives null if the object or its component is missing, and throws if two root objects bear
    /// the name, so a duplicate helper fails the test too.
    /// </summary>
    private DataStorageBridgeHelper? FindHelper() =>
        _data.Host.Scenes.PersistentScene.RootObjects
            .SingleOrDefault(o => o.Name == "DataStorageBridgeHelper")?.GetComponent<DataStorageBridgeHelper>();
}
