namespace Packs.RemoteConfig;

/// <summary>
/// Remote values with defaults. Every continuation may arrive on any thread; the controller brings
/// it back to the main thread. A read answers with the activated remote value, else the default.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Each default is a string or a 64-bit integer; <paramref name="done"/> gets whether they were stored.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<bool> done);

    void Fetch(TimeSpan cacheExpiration, Action<bool> done);

    void Activate(Action<bool> done);

    string GetString(string key);

    long GetLong(string key);
}
