namespace Packs.DataManager.BaseDataStorage;

/// <summary>The base of storages that keep their data in a file.</summary>
public abstract class BaseDataStorage(string name) : SharedAssetObject(name);
