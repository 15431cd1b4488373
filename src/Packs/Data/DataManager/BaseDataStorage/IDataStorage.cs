namespace Packs.DataManager.BaseDataStorage;

/// <summary>Where persistent variables keep their values.</summary>
public interface IDataStorage
{
    /// <summary>Writes the data out when it changed, or always when <paramref name="forceSave"/> is set.</summary>
    void SaveData(bool forceSave);

    void LoadData();

    void DeleteAllData();

    void DeleteData(string key);

    /// <summary>The value under the key converted to <typeparamref name="T"/>; a missing key is recorded with the default.</summary>
    T GetData<T>(string dataKey, T defaultValue);

    void SetData(string key, object? data);

    bool IsDataExisted { get; }

    /// <summary>Takes over the data of another storage.</summary>
    void CloneData(IDataStorage oldVersionValue);

    AbstractDataDict GetDataDict();
}
