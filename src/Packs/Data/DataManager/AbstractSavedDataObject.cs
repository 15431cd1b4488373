using System.Globalization;
using Engine;
using Packs.DataManager.BaseDataStorage;
using Packs.InterfaceObject;

namespace Packs.DataManager;

/// <summary>
/// One typed persistent value under a storage key. Holds no copy: every read asks the storage, every
/// write stores first and then raises the change events, even when the value did not change.
/// </summary>
public abstract class AbstractSavedDataObject<T>(string name, Log log) : SharedAssetObject(name)
{
    public readonly InterfaceObject<IDataStorage> sourceData = new(log);
    public string dataKey = string.Empty;
    public T defaultValue = default!;

    /// <summary>Raised after every write, after <see cref="OnDataChanged"/>.</summary>
    public event Action? OnDataObjectChanged;

    /// <summary>Raised after every write with the value written.</summary>
    public event Action<T>? OnDataChanged;

    public string DataKey => string.IsNullOrEmpty(dataKey) ? Name : dataKey;

    public T Value
    {
        get => Storage.GetData(DataKey, defaultValue);
        set
        {
            Storage.SetData(DataKey, value);
            OnDataChanged?.Invoke(value);
            OnDataObjectChanged?.Invoke();
        }
    }

    protected Log Log => log;

    private IDataStorage Storage => sourceData.Value ?? throw new InvalidOperationException($"{Name} has no data storage.");

    public virtual string GetValueString() => string.Format(CultureInfo.CurrentCulture, "{0}", Value);

    public object? GetObjectValue() => Value;

    public void DebugValue() => log.Info($"{DataKey}: {GetValueString()}");
}
