/*
 * Tests the scene components that react to ads: the two automatic triggers, the banner size views
 * and the reward button. Each test builds a small scene in the fixture's headless host, wires the
 * component to the real manager or to a FakeBannerSource, and then runs frames or calls the view
 * directly. Where activation order matters, the object stays inactive until its references are
 * set.
 */
using System.Numerics;
using Engine;
using Packs.AdsManager;
using Packs.AdsManager.Views;

namespace Packs.Tests.Ads;

public sealed class AdViewsTests
{
    /// <summary>
    /// A null storedFirstOpen means the key was never written, which counts as the very first run;
    /// a stored 0 means the app has been opened before.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(false, 0, 1)]
    [InlineData(true, null, 1)]
    [InlineData(true, 0, 1)]
    public void The_start_shows_an_app_open_ad_once_available_but_on_the_very_first_run_only_when_asked(bool triggerOnFirstOpen, int? storedFirstOpen, int shows)
    {
        using var fixture = new AdsFixture();
        if (storedFirstOpen is { } stored)
        {
            fixture.Host.Preferences.SetInt(AutoShowAppOpenAds.IsFirstOpenKey, stored);
        }

        var manager = new AppOpenManager("appOpen") { units = { new AppOpenAdUnit("open") } };
        manager.units[0].SetId("open", "open");
        fixture.Manager.appOpenManager = manager;
        var trigger = fixture.Host.CreateObject("Trigger").AddComponent<AutoShowAppOpenAds>();
        trigger.triggerOnFirstOpen = triggerOnFirstOpen;
        trigger.adsManager = fixture.Manager;
        // The trigger runs for a second before the manager is even initialised, so it has to wait
        // for the ad and not give up when none is ready.
        fixture.RunSeconds(1f);

        manager.Init(fixture.Manager);
        fixture.RunUntil(() => fixture.Network.Pending.Count == 1, 5f);
        var ad = fixture.Network.Fill("open");
        fixture.RunSeconds(1f);

        Assert.Equal(shows, ad.Shows);
        // The fallback of 1 would come back if the key were missing, so 0 shows that the first run
        // has been recorded.
        Assert.Equal(0, fixture.Host.Preferences.GetInt(AutoShowAppOpenAds.IsFirstOpenKey, 1));
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 20 taps are not enough, 21 are.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_return_to_the_app_shows_an_ad_only_after_more_than_20_taps(int taps, bool shown)
    {
        using var fixture = new AdsFixture();
        var trigger = fixture.Host.CreateObject("Trigger").AddComponent<AutoShowAdsWhenAppFocus>();
        var raised = new List<float>();
        trigger.actionShowAds.AddListener(() => raised.Add(fixture.Now));
        for (var i = 0; i < taps; i++)
        {
            // Press and release each get a frame of their own, so that the input is seen in both
            // states and counts as one tap.
            fixture.Host.Input.PressPointer(new Vector2(10f, 10f));
            fixture.Host.RunFrame(AdsFixture.Frame);
            fixture.Host.Input.ReleasePointer(new Vector2(10f, 10f));
            fixture.Host.RunFrame(AdsFixture.Frame);
        }

        fixture.Host.SetPaused(true);
        fixture.Host.RunFrame(AdsFixture.Frame);
        fixture.Host.SetPaused(false);
        // Taken before the next frame runs, so the delay below is measured from the moment of
        // resuming.
        var resumed = fixture.Now;
        fixture.RunSeconds(1f);

        Assert.Equal(shown, raised.Count == 1);
        // Showing an ad starts the count again from 0; a return without one keeps the taps
        // collected so far.
        Assert.Equal(shown ? 0 : taps, trigger.ClickCount);
        if (shown)
        {
            // With frames of 0.1 s this admits the fourth or fifth frame after the return, at 0.4
            // s or 0.5 s.
            Assert.InRange(raised[0] - resumed, 0.39f, 0.55f);
        }
    }

    [Fact]
    public void The_interface_banner_area_takes_the_banner_s_height_in_canvas_units_and_ignores_changes_below_one_unit()
    {
        using var fixture = new AdsFixture(new NullBackend(1080, 1920));
        var banner = new FakeBannerSource { Height = 50f };
        var canvas = fixture.Host.CreateObject("Canvas");
        // Kept inactive while it is built, so the view does not start before adsManager and
        // bannerRect are set.
        canvas.SetActive(false);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var area = canvas.CreateChild("Banner Area").AddComponent<UiRect>();
        area.SizeDelta = new Vector2(1080f, 0f);
        var view = area.SceneObject.AddComponent<BannerSizeViewUI>();
        view.adsManager = banner;
        view.bannerRect = area;
        var shown = 0;
        view.onAdShowing.AddListener(() => shown++);
        canvas.SetActive(true);
        fixture.Host.RunFrames(2, AdsFixture.Frame);

        Assert.Equal(50f, area.SizeDelta.Y);
        // A change of 0.3 is below one unit, so even an explicit UpdateView leaves the area at 50.
        banner.Height = 50.3f;
        view.UpdateView();
        Assert.Equal(50f, area.SizeDelta.Y);
        banner.Height = 72f;
        // UpdateView is not called this time: showing the banner must by itself resize the area to
        // 72 and raise onAdShowing once.
        banner.Show(true);
        Assert.Equal((72f, 1), (area.SizeDelta.Y, shown));
    }

    [Fact]
    public void The_world_place_holder_sits_on_the_banner_s_top_edge()
    {
        using var fixture = new AdsFixture(new NullBackend(540, 960));
        var camera = fixture.Host.CreateObject("Camera").AddComponent<Camera>();
        // OrthographicSize is half the view's height, so the bottom edge lies at -8 and the
        // expected height is -8 + 1.6 = -6.4.
        camera.OrthographicSize = 8f;
        var top = fixture.Host.CreateObject("Banner Top");
        var view = camera.SceneObject.AddComponent<BannerSizeView>();
        view.adsManager = new FakeBannerSource { Height = 96f };
        view.bannerPlaceHolder = top.Transform;
        fixture.Host.RunFrame(AdsFixture.Frame);

        view.Setup(camera);

        // 96 of 960 pixels is a tenth of the view's 16 units.
        Assert.Equal(-8f + 1.6f, top.Transform.Position.Y, 3);
    }

    [Fact]
    public void Without_network_and_without_a_ready_reward_the_button_says_it_is_neither_loading_nor_ready()
    {
        using var fixture = new AdsFixture(new NullBackend { IsNetworkReachable = false });
        var heard = new List<string>();
        var holder = fixture.Host.CreateObject("Reward");
        // The listeners have to be in place first, because the events are raised during
        // activation; no frame is run before the check.
        holder.SetActive(false);
        var button = holder.AddComponent<ButtonReward>();
        button.adsManager = fixture.Manager;
        button.onRewardReady.AddListener(() => heard.Add("ready"));
        button.onRewardLoading.AddListener(() => heard.Add("loading"));
        button.onRewardNotLoadingAndNotReady.AddListener(() => heard.Add("not loading"));
        button.onRewardNotReady.AddListener(() => heard.Add("not ready"));

        holder.SetActive(true);

        // Comparing the whole list fixes the order and also proves that neither "ready" nor
        // "loading" was raised.
        Assert.Equal(["not loading", "not ready"], heard);
    }
}
