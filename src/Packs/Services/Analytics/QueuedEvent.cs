namespace Packs.Analytics;

/// <summary>An event waiting for the next flush.</summary>
public readonly record struct QueuedEvent(string EventName, IReportParam[] Parameters);
