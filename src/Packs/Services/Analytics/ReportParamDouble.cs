/*
 * Hands the service the double itself, while the text form for debug lines uses the invariant
 * culture.
 */
using System.Globalization;

namespace Packs.Analytics;

public readonly record struct ReportParamDouble(string ParamName, double ParamValue) : IReportParam
{
    public AnalyticsParameter ToServiceParameter() => new(ParamName, ParamValue);

    public string GetParamName() => ParamName;

    public string GetParamValueString() => ParamValue.ToString(CultureInfo.InvariantCulture);
}
