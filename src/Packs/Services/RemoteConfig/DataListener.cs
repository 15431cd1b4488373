using Engine;

namespace Packs.RemoteConfig;

/// <summary>Who receives a remote key's value after each fetch.</summary>
public sealed class DataListener<T>(string key)
{
    public string key = key;
    public readonly SceneEvent<T> actionSetValue = new();
}
