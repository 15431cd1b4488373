using System.Globalization;
using Engine;

namespace Packs.Analytics;

/// <summary>The game's one way to report: a method per game event, everything queued on the host's <see cref="AnalyticHelper"/>.</summary>
public sealed class AnalyticController(string name, GameHost host, TimeProvider clock) : SharedAssetObject(name)
{
    public const string ParamLocalTime = "local_time";

    /// <summary>The analytics service's own name for the app-open event.</summary>
    public const string EventAppOpen = "app_open";

    /// <summary>Levels below this also get an event of their own number.</summary>
    public const int NumberedLevelEventLimit = 30;

    public bool Initialized
    {
        set => Helper.Initialized = value;
    }

    private AnalyticHelper Helper => host.Services.Get<AnalyticHelper>();

    public void Setup()
    {
        host.Log.Info("AnalyticController Initializing!");
        Helper.Initialized = true;
        var localTime = clock.GetLocalNow().DateTime.ToString(CultureInfo.InvariantCulture);
        LogEvent(EventAppOpen, [(ParamLocalTime, localTime), ("app_version_name", host.Application.Version)]);
        host.Log.Info("AnalyticController Initialized!");
    }

    public void LogEvent(string eventName) => Helper.LogEvent(eventName);

    public void LogEvent(string eventName, (string Name, string Value)[] parameters) => Helper.LogEvent(eventName, parameters);

    public void LogEvent(string eventName, (string Name, long Value)[] parameters) => Helper.LogEvent(eventName, parameters);

    public void LogEvent(string eventName, string paramName, string paramValue) => Helper.LogEvent(eventName, [(paramName, paramValue)]);

    public void LogEvent(string eventName, string paramName, long paramValue) => Helper.LogEvent(eventName, [(paramName, paramValue)]);

    public void SetUserProperty(string keyName, string property) => Helper.SetUserProperty(keyName, property);

    public void LogShare() => LogEvent("share");

    public void LogOpenRateLink() => LogEvent("open_rate_link");

    public void LogPlayLevel(int levelIndex)
    {
        if (levelIndex < NumberedLevelEventLimit)
        {
            LogEvent(string.Format(CultureInfo.InvariantCulture, "playing_level_{0}", levelIndex));
        }

        LogEvent("playing_level", "levelIndex", levelIndex);
    }

    public void LogWinLevel(int levelIndex, int timeCompleteLevel) =>
        LogEvent("win_level", [("level_index", (long)levelIndex), ("seconds", (long)timeCompleteLevel)]);

    /// <summary>A hint taken during a level, with the hints the level has left.</summary>
    public void LogUseHint(int levelIndex, int hintsLeft) =>
        LogEvent("use_hint", [("level_index", (long)levelIndex), ("hints_left", (long)hintsLeft)]);
}
