namespace Packs.Analytics;

/// <summary>A parameter as the analytics service receives it: a name with a string, a 64-bit integer or a 64-bit float.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
