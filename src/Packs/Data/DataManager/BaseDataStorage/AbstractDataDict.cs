namespace Packs.DataManager.BaseDataStorage;

/// <summary>The in-memory dictionary of every persistent value, as it is written to the data file.</summary>
[Serializable]
public abstract class AbstractDataDict
{
    private Dictionary<string, object?> _dict = [];

    /// <summary>The entries, in the dictionary's own order.</summary>
    public IReadOnlyDictionary<string, object?> Entries => _dict;

    protected IDictionary<string, object?> Dict => _dict;

    /// <summary>The dictionary itself, as the data file writes it.</summary>
    internal Dictionary<string, object?> Dictionary => _dict;

    public abstract T GetData<T>(string dataKey, T defaultValue);

    public virtual void SetData(string key, object? data) => _dict[key] = data;

    public virtual void DeleteData(string key) => _dict.Remove(key);

    public void ClearData() => _dict.Clear();

    /// <summary>From now on this record and <paramref name="other"/> hold the very same dictionary.</summary>
    internal void ShareDictionaryOf(AbstractDataDict other) => _dict = other._dict;
}
