using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// Keeps one dictionary record in memory, read from its file on the first operation that needs it
/// and written back only when asked to save.
/// </summary>
public abstract class AbstractDataStorage<T>(string name, DataFolder folder, Log log) : BaseDataStorage(name), IDataStorage
    where T : AbstractDataDict, new()
{
    public string fileName = "data.dat";

    private T? _currentData;
    private bool _dataChanged = true;

    protected DataFolder Folder => folder;

    protected Log Log => log;

    /// <summary>False for a run without a data folder: there is no file to read or delete.</summary>
    protected bool HasFolder => !string.IsNullOrEmpty(folder.Path);

    public string DataPath => folder.File(fileName);

    public T CurrentData => _currentData ??= GetDataFromFile(DataPath);

    public virtual bool IsDataExisted => _currentData is not null || (HasFolder && File.Exists(DataPath));

    public virtual void SaveData(bool forceSave)
    {
        if (!forceSave && !_dataChanged)
        {
            return;
        }

        if (!WriteAllDataToFile(DataPath, CurrentData))
        {
            return;
        }

        _dataChanged = false;
        log.Info("Saved Data:" + DataPath);
    }

    public virtual void LoadData()
    {
        log.Info("Call Load Data");
        if (CurrentData is null)
        {
            log.Info("Call Loaded Current Data But It null!");
        }
    }

    public virtual void DeleteAllData()
    {
        log.Error("Deleted All Data From " + DataPath);
        CurrentData.ClearData();
        if (HasFolder && File.Exists(DataPath))
        {
            File.Delete(DataPath);
        }
    }

    public virtual void DeleteData(string key) => CurrentData.DeleteData(key);

    /// <summary>
    /// The stored value as <typeparamref name="TValue"/>. A value that cannot be converted would fail
    /// every read of its variable, so it reads as the default from now on and the next save replaces it.
    /// </summary>
    public virtual TValue GetData<TValue>(string dataKey, TValue defaultValue)
    {
        var data = CurrentData;
        try
        {
            return data.GetData(dataKey, defaultValue);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException)
        {
            ReplaceUnreadableValue(dataKey, data.Entries[dataKey], defaultValue, typeof(TValue));
            return defaultValue;
        }
    }

    public virtual void SetData(string key, object? data)
    {
        CurrentData.SetData(key, data);
        _dataChanged = true;
    }

    /// <summary>Shares the other storage's dictionary itself: from now on both see the same entries.</summary>
    public virtual void CloneData(IDataStorage oldVersionValue)
    {
        var record = new T();
        record.ShareDictionaryOf(oldVersionValue.GetDataDict());
        _currentData = record;
        log.Info(string.Format(CultureInfo.InvariantCulture, "Migrated Data: KeyCount: {0}", record.Entries.Count));
        var listing = new StringBuilder();
        foreach (var (key, value) in record.Entries)
        {
            listing.AppendFormat(CultureInfo.InvariantCulture, "[{0}=>{1}]\n", key, value);
        }

        log.Info(listing.ToString());
    }

    public virtual AbstractDataDict GetDataDict() => CurrentData;

    /// <summary>Puts the default in place of a stored value its variable cannot read, and says so once.</summary>
    protected virtual void ReplaceUnreadableValue(string dataKey, object? stored, object? defaultValue, Type requested)
    {
        CurrentData.SetData(dataKey, defaultValue);
        _dataChanged = true;
        var kind = stored is null ? "null" : "a " + stored.GetType().Name;
        log.Error($"The stored value under {dataKey} ({kind}) cannot be read as {requested.Name}; it reads as its default and the next save replaces it.");
    }

    /// <summary>Opens the folder of the data file in the desktop's file browser (a development aid).</summary>
    public void OpenFolderStoreData()
    {
        if (string.IsNullOrEmpty(folder.Path))
        {
            log.Warning("There is no data folder to open.");
            return;
        }

        Process.Start(new ProcessStartInfo(folder.Path) { UseShellExecute = true });
    }

    /// <summary>The record held in the file, or a new empty one when there is no readable file.</summary>
    protected abstract T GetDataFromFile(string filePath);

    /// <summary>Writes the whole record; false when this run keeps its data in memory only.</summary>
    protected abstract bool WriteAllDataToFile(string filePath, T currentData);
}
