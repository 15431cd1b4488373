using App.Ads;
using App.Composition;
using App.Scenes.Level;
using Engine;
using Packs.AdsManager;

namespace App.Tests.Ads;

/// <summary>The composed game with house ads switched on, headless, every load filled at once.</summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(DataFolder? folder = null, HouseAdsSettings? settings = null)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = Backend, DataFolder = folder });
        Host.Services.Register(settings ?? new HouseAdsSettings { FillRate = 1f, LoadDelaySeconds = 0f, FullScreenSeconds = 2f, RewardedSeconds = 3f });
        Root = AppRoot.Create(Host);
        Level = Root.OpenLevelScene();
        Ads = Host.Services.Get<HouseAds>();
    }

    public HeadlessBackend Backend { get; } = new();

    public GameHost Host { get; }

    public AppRoot Root { get; }

    public LevelScene Level { get; }

    public HouseAds Ads { get; }

    public PopupConsent Consent => Level.Popups!.Manager.GetPopup<PopupConsent>()!;

    public void RunUntil(Func<bool> condition, int maxFrames = 60 * 60, string what = "the condition")
    {
        // Loads complete on other threads: give them a moment of wall time between frames.
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }

        Assert.True(condition(), $"Never reached {what} within {maxFrames} frames.");
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)Math.Round(seconds * 60f));

    /// <summary>Answers the consent question, sits through the first open's app-open ad and waits until every other format has an ad.</summary>
    public void AcceptAndLoad()
    {
        RunUntil(() => Consent.Showing, what: "the consent question");
        Consent.TriggerAccept();
        RunUntil(() => Ads.Screen.Showing?.Format == AdFormat.AppOpen, 60 * 120, "the first open's app-open ad");
        RunSeconds(Ads.Screen.settings.FullScreenSeconds + 0.2f);
        Ads.Screen.TriggerClose();
        RunUntil(() => Ads.Manager.RewardVideoReady() && Ads.Manager.InterstitialReady() && Ads.Manager.BannerShowing, 60 * 120, "every format loaded");
        RunSeconds(1.5f);
    }

    public string Screenshot(string path)
    {
        Host.Application.CaptureScreenshot(path);
        Host.RunFrame(1f / 60f);
        return path;
    }

    public void Dispose() => Host.Dispose();
}
