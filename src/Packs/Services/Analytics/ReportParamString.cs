/*
 * Hands the same unmodified string to the service and to the debug line.
 */
namespace Packs.Analytics;

public readonly record struct ReportParamString(string ParamName, string ParamValue) : IReportParam
{
    public AnalyticsParameter ToServiceParameter() => new(ParamName, ParamValue);

    public string GetParamName() => ParamName;

    public string GetParamValueString() => ParamValue;
}
