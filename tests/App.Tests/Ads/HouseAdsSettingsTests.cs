/*
 * Checks that Clamped pulls a fill rate into 0 to 1 and a load delay into 0 to
 * MaxLoadDelaySeconds, and that the host's log gets a warning just when a value had to change.
 */
using App.Ads;
using Engine;

namespace App.Tests.Ads;

public sealed class HouseAdsSettingsTests
{
    /// <summary>
    /// Math.Clamp hands NaN back unchanged, so the NaN row needs handling of its own to arrive at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.6f, 1f, 0.6f, true)]
    [InlineData(-0.2f, 0.6f, 0f, 0.6f, true)]
    [InlineData(0.5f, -3f, 0.5f, 0f, true)]
    [InlineData(0.5f, 900f, 0.5f, HouseAdsSettings.MaxLoadDelaySeconds, true)]
    [InlineData(float.NaN, 0.6f, 0f, 0.6f, true)]
    [InlineData(0.5f, 0.6f, 0.5f, 0.6f, false)]
    public void A_fill_rate_or_delay_out_of_range_is_clamped_and_logged(float fillRate, float delay, float clampedFill, float clampedDelay, bool logged)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });

        var settings = new HouseAdsSettings { FillRate = fillRate, LoadDelaySeconds = delay }.Clamped(host.Log);

        Assert.Equal((clampedFill, clampedDelay), (settings.FillRate, settings.LoadDelaySeconds));
        Assert.Equal(logged, host.Log.Contains(LogLevel.Warning, "[AdsManager] House ads"));
    }
}
