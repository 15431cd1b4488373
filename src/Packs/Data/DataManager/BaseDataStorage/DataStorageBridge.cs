/*
 * Passes reads, writes, saves and deletes on to the storage bound as target, with GetData and
 * SetData first making sure it is loaded. The first load copies the old storage's data if the
 * target has none, loads the target, then hands this bridge to the host's DataStorageBridgeHelper,
 * which calls SaveData from then on. Saves, deletes and CloneData do not trigger that load
 * themselves.
 */
using Engine;
using Packs.EventDataObject;
using Packs.InterfaceObject;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// The storage persistent variables point at. Loads its target on first use, takes over an earlier
/// version's data once, and attaches the component that saves it.
/// </summary>
public sealed class DataStorageBridge : SharedAssetObject, IDataStorage
{
    public readonly InterfaceObject<IDataStorage> oldVersion;
    public readonly InterfaceObject<IDataStorage> target;
    /// <summary>
    /// In minutes; the helper turns it into seconds and waits at least 30, so 0.25 gives 30 rather
    /// than 15.
    /// </summary>
    public float deltaMinutesSave = 1f;
    public EventDataBoolObject forceSaveData;
    [MayBeUnbound("For values kept outside the variables that a save must write first; the game keeps none.")]
    public readonly SceneEvent callBackBeforeSaveData = new();

    private readonly GameHost _host;
    private bool _loaded;

    public DataStorageBridge(string name, GameHost host)
        : base(name)
    {
        _host = host;
        oldVersion = new InterfaceObject<IDataStorage>(host.Log);
        target = new InterfaceObject<IDataStorage>(host.Log);
        forceSaveData = new EventDataBoolObject(name + "ForceSaveData");
    }

    public EventDataBoolObject ForceSaveData => forceSaveData;

    public float DeltaMinutesSave => deltaMinutesSave;

    /// <summary>
    /// HasValue is tested first because reading Value on an unbound reference logs an error; the
    /// reference comparison keeps a storage from being copied into itself.
    /// </summary>
    public bool HaveOldVersion =>
        oldVersion.HasValue && oldVersion.Value is { IsDataExisted: true } old && !ReferenceEquals(old, target.Value);

    public bool IsDataExisted => true;

    private IDataStorage Target => target.Value ?? throw new InvalidOperationException($"{Name} has no storage to hold its data.");

    public T GetData<T>(string dataKey, T defaultValue)
    {
        TryLoadData();
        TryMigrateData();
        return Target.GetData(dataKey, defaultValue);
    }

    public void SetData(string key, object? data)
    {
        TryLoadData();
        TryMigrateData();
        Target.SetData(key, data);
    }

    public void TryLoadData()
    {
        if (_loaded)
        {
            return;
        }

        // Set before the load, so a nested TryLoadData returns at once instead of loading again.
        _loaded = true;
        LoadData();
    }

    public void LoadData()
    {
        TryMigrateData();
        Target.LoadData();
        _host.Services.Get<DataStorageBridgeHelper>().Setup(this);
    }

    public void TryMigrateData()
    {
        // A target that already has data is left alone, so old data cannot replace newer progress.
        if (HaveOldVersion && !Target.IsDataExisted)
        {
            var old = oldVersion.Value!;
            old.LoadData();
            Target.CloneData(old);
        }
    }

    public void SaveData(bool forceSave)
    {
        // Runs before the target writes, so values the callbacks set are part of this save.
        callBackBeforeSaveData.Invoke();
        Target.SaveData(forceSave);
    }

    public void DeleteAllData() => Target.DeleteAllData();

    public void DeleteData(string key) => Target.DeleteData(key);

    public void CloneData(IDataStorage oldVersionValue) => Target.CloneData(oldVersionValue);

    public AbstractDataDict GetDataDict() => Target.GetDataDict();
}
