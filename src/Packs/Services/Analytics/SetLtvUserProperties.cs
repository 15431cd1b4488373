using System.Globalization;
using Engine;

namespace Packs.Analytics;

/// <summary>Keeps the running total of ad revenue and reports it as a user property after every paid impression.</summary>
public sealed class SetLtvUserProperties(string name, GameHost host) : SharedAssetObject(name)
{
    public const string UserRevKey = "UserRev";

    public const string RevenueProperty = "revenue_custom_report";

    /// <summary>A plain decimal: no exponent, no trailing zeros.</summary>
    private static readonly string PlainDecimal = "0." + new string('#', 339);

    public AnalyticController? analyticController;

    /// <summary>One paid impression: its value in millionths of the currency unit and its precision (0 when unspecified, then ignored).</summary>
    public void TriggerAdPaid(long valueMicros, int precision)
    {
        if (precision == 0)
        {
            return;
        }

        var total = host.Preferences.GetFloat(UserRevKey) + (valueMicros / 1_000_000f);
        host.Preferences.SetFloat(UserRevKey, total);
        analyticController?.SetUserProperty(RevenueProperty, ((double)total).ToString(PlainDecimal, CultureInfo.CurrentCulture));
    }
}
