/*
 * Records analytics calls as text so that tests can compare them line by line. Writers take a lock
 * on the list and Received returns a copy made under that lock, so a reader's enumeration is not
 * disturbed by later calls.
 */
using Packs.Analytics;

namespace Packs.Tests.Services;

/// <summary>Keeps what reaches the service, in order, as "event" or "property" lines.</summary>
internal sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<string> _received = [];

    public bool Available { get; set; } = true;

    public IReadOnlyList<string> Received
    {
        get
        {
            lock (_received)
            {
                return [.. _received];
            }
        }
    }

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (_received)
        {
            // Parameters follow the name in the order given, as in "win_level level_index=4
            // seconds=12".
            _received.Add(eventName + string.Concat(parameters.Select(p => $" {p.Name}={p.Value}")));
            Events.Add((eventName, parameters));
        }
    }

    public void SetUserProperty(string key, string value)
    {
        lock (_received)
        {
            _received.Add($"property {key}={value}");
        }
    }

    /// <summary>
    /// Answers before returning; setting Available to false plays a device without the needed
    /// dependencies.
    /// </summary>
    public void CheckAndFixDependencies(Action<bool, string> done) => done(Available, Available ? "available" : "missing dependencies");
}
