/*
 * Hands the service the 64-bit integer itself, while the text form for debug lines uses the
 * invariant culture.
 */
using System.Globalization;

namespace Packs.Analytics;

public readonly record struct ReportParamLong(string ParamName, long ParamValue) : IReportParam
{
    public AnalyticsParameter ToServiceParameter() => new(ParamName, ParamValue);

    public string GetParamName() => ParamName;

    public string GetParamValueString() => ParamValue.ToString(CultureInfo.InvariantCulture);
}
