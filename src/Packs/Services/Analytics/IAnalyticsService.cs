namespace Packs.Analytics;

/// <summary>Where events and user properties end up; the game reaches it only through <see cref="AnalyticHelper"/>.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string key, string value);

    /// <summary>Checks that the service can run; <paramref name="done"/> gets whether it can and a status text, possibly on another thread.</summary>
    void CheckAndFixDependencies(Action<bool, string> done);
}
