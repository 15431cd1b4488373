/*
 * Hands a stored value to the converter for the requested type; a missing key is filled with the
 * caller's default.
 */
namespace Packs.DataManager.BaseDataStorage;

[Serializable]
public sealed class DataDict : AbstractDataDict
{
    public override T GetData<T>(string dataKey, T defaultValue)
    {
        if (Dict.TryGetValue(dataKey, out var stored))
        {
            return StoredValueConversion.To<T>(stored);
        }

        Dict[dataKey] = defaultValue;
        return defaultValue;
    }
}
