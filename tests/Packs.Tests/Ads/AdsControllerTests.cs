/*
 * Tests when an ads controller lets an interstitial through: by the time since the last one, by
 * the furthest level passed and by the spacing set remotely. The Controller helper builds a
 * controller over an AdsFixture with one filled ad, and the tests then move time on and read the
 * ad's count of shows. That setup already uses up frames, so the tests run "target - fixture.Now"
 * seconds to land on a time counted from the start of the app.
 */
using Packs.AdsManager;
using AdsControllerAsset = Packs.AdsController.AdsController;

namespace Packs.Tests.Ads;

public sealed class AdsControllerTests
{
    [Fact]
    public void Interstitials_are_spaced_by_their_delta_time_counted_from_the_start_of_the_app()
    {
        using var fixture = new AdsFixture();
        var (controller, ad) = Controller(fixture, furthestLevel: 5);
        fixture.RunSeconds(30f - fixture.Now);

        controller.ShowInterstitial();
        Assert.Equal(0, ad.Shows);
        // The ad is ready, so the refusal comes from the spacing: 30 s since the start is not
        // above the 60 s given in Controller.
        Assert.True(fixture.Logged("Cannot Show Interstitial Because: adsManager.InterstitialReady() && GetTime() - _lastTimeShowInterstitial > deltaTimeShowInterstitial => True && 30"));

        fixture.RunSeconds(61f - fixture.Now);
        controller.ShowInterstitial();
        Assert.Equal(1, ad.Shows);

        // The clock then stands near 91 s, but only 30 s have passed since the show at 61 s, so
        // the count stays at 1.
        fixture.RunSeconds(30f);
        controller.ShowInterstitial();
        Assert.Equal(1, ad.Shows);
    }

    [Fact]
    public void No_interstitial_before_the_minimum_level_whatever_the_time()
    {
        using var fixture = new AdsFixture();
        var (controller, ad) = Controller(fixture, furthestLevel: 2);
        // 200 s is far past the 60 s spacing, which leaves the level, 2 against a minimum of 3, as
        // what holds the ad back.
        fixture.RunSeconds(200f - fixture.Now);

        controller.ShowInterstitial();

        Assert.Equal(0, ad.Shows);
    }

    [Fact]
    public void The_remote_spacing_replaces_the_composed_one()
    {
        using var fixture = new AdsFixture();
        var (controller, ad) = Controller(fixture, furthestLevel: 5);
        controller.SetDeltaTimeShowInterstitial(10);
        // 11 s is past the remote 10 s but short of the composed 60 s, so a show proves which of
        // the two is in force.
        fixture.RunSeconds(11f - fixture.Now);

        controller.ShowInterstitial();

        Assert.Equal(10f, controller.DeltaTimeShowInterstitial);
        Assert.Equal(1, ad.Shows);
    }

    /// <summary>
    /// Values beyond either end are moved to the nearer bound and logged; 0 is itself a valid
    /// spacing, so it is kept without a message.
    /// </summary>
    [Theory]
    [InlineData(-5L, 0f, true)]
    [InlineData(long.MinValue, 0f, true)]
    [InlineData(long.MaxValue, AdsControllerAsset.MaxRemoteSpacingSeconds, true)]
    [InlineData(0L, 0f, false)]
    [InlineData(90L, 90f, false)]
    public void A_remote_spacing_outside_0_to_a_day_is_brought_within_and_said(long remote, float kept, bool said)
    {
        using var fixture = new AdsFixture();
        var (controller, _) = Controller(fixture, furthestLevel: 5);

        controller.SetDeltaTimeShowInterstitial(remote);

        Assert.Equal(kept, controller.DeltaTimeShowInterstitial);
        Assert.Equal(said, fixture.Logged($"An interval of {remote} s between ads is outside 0..{AdsControllerAsset.MaxRemoteSpacingSeconds} s; {kept} s is used."));
    }

    private static (AdsControllerAsset Controller, FakeAd Ad) Controller(AdsFixture fixture, int furthestLevel)
    {
        var interstitials = new InterstitialManager("interstitials");
        interstitials.units.Add(new InterstitialAdUnit("interstitial"));
        interstitials.units[0].SetId("interstitial", "interstitial");
        fixture.Manager.interstitialManager = interstitials;
        interstitials.Init(fixture.Manager);
        // The load request has to be pending before it can be filled. The wait ends after 5 s, or
        // 50 frames, with a failed test, and two more frames follow the fill before a test may ask
        // for a show.
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var ad = fixture.Network.Fill("interstitial");
        fixture.RunSeconds(0.2f);
        var controller = new AdsControllerAsset("AdsController", fixture.Host.Log)
        {
            adsManager = fixture.Manager,
            biggestLevelIndexPassed = () => furthestLevel,
            deltaTimeShowInterstitial = 60f,
            minLevelIndexToShowAds = 3,
        };
        return (controller, ad);
    }
}
