/*
 * Plays full-screen house ads in AdsRig, where a rewarded ad lasts 3 seconds and the other
 * full-screen ones 2. Each test first calls AcceptAndLoad, which gets consent and the app-open ad
 * out of the way and leaves the other formats loaded. From there the tests follow the reward
 * callbacks, a rewarded request made while another ad is up, and the banner giving way to an
 * interstitial.
 */
using App.Ads;
using App.Tests.Support;
using GameComponents.Maps;
using Packs.AdsManager;
using SkiaSharp;

namespace App.Tests.Ads;

public sealed class FullScreenAdTests
{
    /// <summary>The upper part of the card, at 540x960, over the empty level's sky.</summary>
    private static readonly SKRectI CardArea = new(100, 200, 440, 500);

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_grants_its_reward_and_one_closed_early_does_not()
    {
        using var rig = new AdsRig();
        rig.AcceptAndLoad();
        var results = new List<string>();

        rig.Ads.ShowReward(() => results.Add("rewarded"), () => results.Add("not rewarded"));
        rig.RunSeconds(1f);
        Assert.True(rig.Ads.Screen.Busy);
        // Closed after 1 of its 3 seconds, so only the second callback may run.
        rig.Ads.Screen.TriggerClose();
        rig.RunSeconds(1f);
        Assert.Equal(["not rewarded"], results);

        rig.RunUntil(() => rig.Ads.RewardVideoReady(), what: "the next rewarded ad");
        rig.Ads.ShowReward(() => results.Add("rewarded"), () => results.Add("not rewarded"));
        // Just past the 3 seconds, so this close comes after the reward is earned.
        rig.RunSeconds(3.2f);
        rig.Ads.Screen.TriggerClose();
        rig.RunSeconds(1f);

        // The list still holds the first result, so this also shows that each ad reported exactly
        // once.
        Assert.Equal(["not rewarded", "rewarded"], results);
    }

    [Fact]
    public void A_rewarded_ad_that_cannot_be_shown_lets_the_flow_go_on_without_the_reward()
    {
        using var rig = new AdsRig();
        rig.AcceptAndLoad();
        // With no wait between interstitials and a result recorded for the lowest level index that
        // allows ads, the ShowInterstitial call below puts one on screen.
        rig.Ads.Controller.SetDeltaTimeShowInterstitial(0);
        rig.Root.Variables.LevelResults.SetData(AdsSettings.MinLevelIndexToShowAds, new LevelResultData());
        rig.Ads.Controller.ShowInterstitial();
        var results = new List<string>();

        rig.Ads.ShowReward(() => results.Add("rewarded"), () => results.Add("not rewarded"));
        rig.RunSeconds(0.5f);

        // The interstitial holds the screen, so the rewarded request ends in its second callback
        // and leaves the showing ad alone.
        Assert.Equal(["not rewarded"], results);
        Assert.Equal(AdFormat.Interstitial, rig.Ads.Screen.Showing?.Format);
    }

    [Fact]
    public void A_between_levels_ad_is_a_card_over_the_level_with_the_banner_hidden_until_it_closes()
    {
        using var folder = new TemporaryFolder();
        using var rig = new AdsRig();
        rig.AcceptAndLoad();
        // Taken before the interstitial, this picture serves both the banner check and as the
        // baseline for the card's change.
        var banner = rig.Screenshot(folder.File("banner.png"));
        rig.Ads.Controller.SetDeltaTimeShowInterstitial(0);
        rig.Root.Variables.LevelResults.SetData(AdsSettings.MinLevelIndexToShowAds, new LevelResultData());

        rig.Ads.Controller.ShowInterstitial();
        rig.RunSeconds(0.5f);
        var card = rig.Screenshot(folder.File("card.png"));

        Assert.Equal(AdFormat.Interstitial, rig.Ads.Screen.Showing?.Format);
        Assert.False(rig.Ads.Manager.BannerShowing);
        Assert.True(BannerStripShows(banner), "The banner strip is missing along the bottom.");
        var change = PopupPicture.MeanDifference(banner, card, CardArea);
        Assert.True(change > 30, $"The card is missing: the level changed by {change:F1} per channel.");
        rig.RunSeconds(2f);
        rig.Ads.Screen.TriggerClose();
        rig.RunSeconds(1.5f);
        Assert.True(rig.Ads.Manager.BannerShowing);
    }

    private static bool BannerStripShows(string path)
    {
        using var picture = SKBitmap.Decode(path);
        var orange = 0;
        for (var x = 0; x < picture.Width; x += 4)
        {
            var p = picture.GetPixel(x, picture.Height - 20);
            orange += p.Red > 200 && p.Green is > 110 and < 220 && p.Blue < 120 ? 1 : 0;
        }

        // Every fourth pixel of one row is sampled: at width 540 that is 135 samples, of which
        // more than 67, about half, must be orange.
        return orange > picture.Width / 8;
    }
}
