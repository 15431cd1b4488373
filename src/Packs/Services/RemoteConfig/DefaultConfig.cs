namespace Packs.RemoteConfig;

/// <summary>The value a remote key has until the service delivers one.</summary>
public sealed class DefaultConfig<T>(string key, T value)
{
    public string key = key;
    public T value = value;
}
