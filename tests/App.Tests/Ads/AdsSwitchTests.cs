/*
 * Composes the game once with ads enabled and once disabled, plays both the same way, and expects
 * an ad or banner to show in the enabled run only.
 */
using App.Ads;

namespace App.Tests.Ads;

public sealed class AdsSwitchTests
{
    private const int Frames = 60 * 60;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ads_on_or_off_is_a_setting_of_the_run_and_with_it_off_no_ad_ever_shows(bool adsOn)
    {
        using var rig = new AdsRig(adsOn: adsOn);
        Assert.Equal(adsOn, rig.Host.Services.Get<HouseAdsSettings>().Enabled);

        var shown = false;
        for (var frame = 0; frame < Frames && !shown; frame++)
        {
            if (rig.Consent.Showing)
            {
                rig.Consent.TriggerAccept();
            }

            rig.Host.RunFrame(1f / 60f);
            shown = rig.Ads.Screen.Showing is not null || rig.Ads.Manager.BannerShowing;
        }

        // Reached when 3,600 frames, a simulated minute, showed nothing; starting level 1 and
        // requesting an interstitial outright gives the ads-off run further chances to show one.
        if (!shown)
        {
            rig.Level.Flow.Play(0);
            rig.RunUntil(() => rig.Level.Controller.UserControlling, what: "level 1 playable");
            rig.Ads.Controller.ShowInterstitial();
            rig.RunSeconds(2f);
            shown = rig.Ads.Screen.Showing is not null || rig.Ads.Manager.BannerShowing;
        }

        Assert.Equal(adsOn, shown);
    }
}
