/*
 * Replaces the remote config service in tests and calls each callback before the method returns.
 * SetDefaults merges into the stored defaults; the getters look in Remote first and then in those
 * defaults, so setting FetchSucceeds to false hides the remote values as well as failing Fetch and
 * Activate.
 */
using Packs.RemoteConfig;

namespace Packs.Tests.Services;

/// <summary>Answers at once with the values a test gives as remote, else the defaults.</summary>
internal sealed class FakeRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, object> _defaults = [];

    public Dictionary<string, object> Remote { get; } = [];

    public bool FetchSucceeds { get; set; } = true;

    public int Fetches { get; private set; }

    public TimeSpan? LastCacheExpiration { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<bool> done)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = value;
        }

        done(true);
    }

    public void Fetch(TimeSpan cacheExpiration, Action<bool> done)
    {
        Fetches++;
        LastCacheExpiration = cacheExpiration;
        done(FetchSucceeds);
    }

    public void Activate(Action<bool> done) => done(FetchSucceeds);

    public string GetString(string key) => Convert.ToString(Value(key), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>
    /// Matches only a boxed long: a value stored as an int reads as 0, so tests write 90L.
    /// </summary>
    public long GetLong(string key) => Value(key) is long number ? number : 0;

    private object? Value(string key) => FetchSucceeds && Remote.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);
}
