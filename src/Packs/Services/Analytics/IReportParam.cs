namespace Packs.Analytics;

/// <summary>One parameter of an analytics event.</summary>
public interface IReportParam
{
    AnalyticsParameter ToServiceParameter();

    string GetParamName();

    string GetParamValueString();
}
