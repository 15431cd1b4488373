/*
 * Tests how full-screen ads hide and restore the banner through a counter in the ads manager, and
 * which height is reported when no banner has loaded. ShowingBanner prepares a loaded, visible
 * banner; the tests then pair hide requests with restore requests and look at BannerShowing.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

public sealed class BannerHideCounterTests
{
    [Fact]
    public void Overlapping_full_screen_ads_keep_the_banner_hidden_until_the_last_one_is_done()
    {
        using var fixture = new AdsFixture();
        var banner = ShowingBanner(fixture);

        fixture.Manager.RequestHideBannerWhileShowOtherAds();
        fixture.Manager.RequestHideBannerWhileShowOtherAds();
        Assert.False(fixture.Manager.BannerShowing);
        // Two requests are open, so the first restore leaves one and the banner stays hidden; only
        // the second brings the count to 0.
        fixture.Manager.RequestRestoreBannerAfterShowOtherAds();
        Assert.False(fixture.Manager.BannerShowing);
        fixture.Manager.RequestRestoreBannerAfterShowOtherAds();

        Assert.True(fixture.Manager.BannerShowing);
        Assert.True(banner.OnScreen);
        Assert.Equal(0, fixture.Manager.RequestHideWhileShowOtherAds);
    }

    [Fact]
    public void A_banner_hidden_before_the_full_screen_ad_stays_hidden_after_it()
    {
        using var fixture = new AdsFixture();
        ShowingBanner(fixture);
        // Hidden on purpose before the full-screen ad, so the restore must bring back that hidden
        // state and not simply show the banner.
        fixture.Manager.HideBanner();

        fixture.Manager.RequestHideBannerWhileShowOtherAds();
        fixture.Manager.RequestRestoreBannerAfterShowOtherAds();

        Assert.False(fixture.Manager.BannerShowing);
    }

    [Fact]
    public void Without_a_banner_manager_the_banner_height_is_0()
    {
        using var fixture = new AdsFixture();

        Assert.Equal(0f, fixture.Manager.GetBannerHeightInPixels());
    }

    [Fact]
    public void The_banner_height_of_an_earlier_run_is_used_until_a_banner_loads()
    {
        using var fixture = new AdsFixture();
        // Stored before the unit is created, and the network never fills the load, so 72 can only
        // come from the preferences.
        fixture.Host.Preferences.SetFloat(BannerAdUnit.SavedHeightKey, 72f);
        var unit = fixture.Started(new BannerAdUnit("banner", fixture.Host.Preferences));

        Assert.Equal(72f, unit.GetBannerHeightInPixels());
    }

    private static FakeAd ShowingBanner(AdsFixture fixture)
    {
        var manager = new BannerManager("banners");
        manager.units.Add(new BannerAdUnit("banner", fixture.Host.Preferences));
        manager.units[0].SetId("banner", "banner");
        fixture.Manager.bannerManager = manager;
        manager.Init(fixture.Manager);
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var ad = fixture.Network.Fill("banner");
        fixture.RunSeconds(0.2f);
        fixture.Manager.ShowBanner();
        // Guards the tests that use this helper: without a visible banner, their checks for a
        // hidden one would pass for nothing.
        Assert.True(fixture.Manager.BannerShowing);
        return ad;
    }
}
