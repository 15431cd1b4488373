/*
 * A refresh runs as a chain of callbacks: FetchAndActive stores the defaults, then fetches, then
 * activates, and NotifyListeners reads the values back by key. Each service continuation is posted
 * to the main thread before it touches state or calls listeners. The success flags are ignored, so
 * after a failed fetch listeners are still called, with the last activated value or the default.
 * Fill the public lists beforehand, since they are read only when a step runs.
 */
using System.Globalization;
using Engine;

namespace Packs.RemoteConfig;

/// <summary>
/// Registers the defaults of every remote key, fetches fresh values, activates them and hands each
/// listened key's value to its listeners: all string listeners first, then the integer ones.
/// </summary>
public sealed class RemoteConfigController(string name, GameHost host) : SharedAssetObject(name)
{
    public readonly List<DefaultConfig<string>> defaultStringConfigs = [];
    public readonly List<DefaultConfig<long>> defaultLongConfigs = [];
    public readonly List<DataListener<string>> stringDataListener = [];
    public readonly List<DataListener<long>> longDataListener = [];
    public readonly SceneEvent onFetchedAndActive = new();

    /// <summary>
    /// True from an accepted request until the fetch's continuation runs on the main thread;
    /// activation and notification come after it is cleared.
    /// </summary>
    private bool _fetching;

    public bool Fetching => _fetching;

    private IRemoteConfigService Service => host.Services.Get<IRemoteConfigService>();

    public void FetchAndActive()
    {
        host.Log.Warning("Request Fetch! Asking the remote settings for new values.");
        if (_fetching)
        {
            host.Log.Warning("Fetching, Please Wait Fetch Done Then Call Fetch Again! A fetch is already under way; this one is skipped.");
            return;
        }

        // Set before the first asynchronous step, so a second call made while the defaults are
        // being stored is also skipped.
        _fetching = true;
        SetDefaultValues(() => Service.Fetch(TimeSpan.Zero, _ => OnMainThread(() =>
        {
            _fetching = false;
            ActiveAndUpdateValue();
        })));
    }

    /// <summary>Hands every default to the service; a key given twice is a configuration fault.</summary>
    public void SetDefaultValues(Action actionDone)
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var config in defaultStringConfigs)
        {
            defaults.Add(config.key, config.value);
        }

        foreach (var config in defaultLongConfigs)
        {
            // Both lists fill one dictionary, so a key listed as both string and integer throws
            // here, before the service is called.
            defaults.Add(config.key, config.value);
        }

        Service.SetDefaults(defaults, _ => OnMainThread(() =>
        {
            actionDone();
            host.Log.Info("Remote Config Set Default Success!");
        }));
    }

    public void ActiveAndUpdateValue() => Service.Activate(_ => OnMainThread(NotifyListeners));

    public void OnFetchCompleted() => ActiveAndUpdateValue();

    private void NotifyListeners()
    {
        var service = Service;
        foreach (var listener in stringDataListener)
        {
            var value = service.GetString(listener.key);
            host.Log.Info("Updated " + listener.key + "=>" + value);
            listener.actionSetValue.Invoke(value);
        }

        foreach (var listener in longDataListener)
        {
            var value = service.GetLong(listener.key);
            host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Updated {0}=>{1}", listener.key, value));
            listener.actionSetValue.Invoke(value);
        }

        // Raised last, even with no listeners registered, so handlers can rely on every listened
        // value having been delivered.
        onFetchedAndActive.Invoke();
    }

    private void OnMainThread(Action action) => host.MainThread.Post(action);
}
