using System.Collections;
using System.Text;
using Engine;

namespace Packs.Analytics;

/// <summary>
/// Queues events and user properties from any thread and hands them to the host's analytics
/// service every <see cref="FlushInterval"/> seconds once analytics is initialised, oldest first.
/// One per host, kept across scene loads.
/// </summary>
public sealed class AnalyticHelper : Component
{
    public const float FlushInterval = 0.2f;

    private readonly List<QueuedEvent> _eventData = [];
    private readonly List<KeyValuePair<string, string>> _propertyData = [];

    public bool Initialized { get; set; }

    /// <summary>Events waiting for the next flush.</summary>
    public int QueuedEventCount
    {
        get
        {
            lock (_eventData)
            {
                return _eventData.Count;
            }
        }
    }

    public void LogEvent(string eventName) => LogEvent(eventName, Array.Empty<IReportParam>());

    public void LogEvent(string eventName, (string Name, string Value)[] parameters) =>
        LogEvent(eventName, Array.ConvertAll(parameters, p => (IReportParam)new ReportParamString(p.Name, p.Value)));

    public void LogEvent(string eventName, (string Name, long Value)[] parameters) =>
        LogEvent(eventName, Array.ConvertAll(parameters, p => (IReportParam)new ReportParamLong(p.Name, p.Value)));

    public void LogEvent(string eventName, (string Name, double Value)[] parameters) =>
        LogEvent(eventName, Array.ConvertAll(parameters, p => (IReportParam)new ReportParamDouble(p.Name, p.Value)));

    public void LogEvent(string eventName, IReportParam[]? parameters)
    {
        lock (_eventData)
        {
            _eventData.Add(new QueuedEvent(eventName, parameters ?? []));
        }
    }

    public void SetUserProperty(string keyName, string property)
    {
        lock (_propertyData)
        {
            _propertyData.Add(new KeyValuePair<string, string>(keyName, property));
        }
    }

    public void DebugLogEvent(string eventName, IReportParam[]? parameters) => Host.Log.Info(DebugLine(eventName, parameters));

    /// <summary>The debug line of one event: its name, then each parameter's name and value.</summary>
    public static string DebugLine(string eventName, IReportParam[]? parameters)
    {
        var line = new StringBuilder("[Analytics] EventName:").Append(eventName);
        if (parameters is { Length: > 0 })
        {
            line.Append(" => ").AppendJoin(", ", parameters.Select(p => $"({p.GetParamName()}: {p.GetParamValueString()})"));
        }

        return line.ToString();
    }

    /// <summary>Hands everything queued to the service now, once analytics is initialised.</summary>
    public void Flush()
    {
        if (Initialized && Host.Services.TryGet<IAnalyticsService>(out var service))
        {
            FlushEvents(service);
            FlushProperties(service);
        }
    }

    protected override void OnEnable() => StartRoutine(IeFlush());

    // A game that closes or goes to the background keeps what it reported last.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Flush();
        }
    }

    protected override void OnDestroy() => Flush();

    private IEnumerator IeFlush()
    {
        yield return new WaitUntil(() => Initialized && Host.Services.TryGet<IAnalyticsService>(out _));
        while (true)
        {
            yield return new WaitForSeconds(FlushInterval);
            Flush();
        }
    }

    private void FlushEvents(IAnalyticsService service)
    {
        lock (_eventData)
        {
            foreach (var (name, parameters) in _eventData)
            {
                DebugLogEvent(name, parameters);
                service.LogEvent(name, Array.ConvertAll(parameters, p => p.ToServiceParameter()));
            }

            _eventData.Clear();
        }
    }

    private void FlushProperties(IAnalyticsService service)
    {
        lock (_propertyData)
        {
            foreach (var (key, value) in _propertyData)
            {
                DebugLogEvent("[SetProperty]", [new ReportParamString("[Property]" + key, value)]);
                service.SetUserProperty(key, value);
            }

            _propertyData.Clear();
        }
    }
}
