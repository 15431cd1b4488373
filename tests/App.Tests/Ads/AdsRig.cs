using App.Ads;
using App.Composition;
using App.Scenes.Level;
using Engine;
using GameComponents.Maps;
using Packs.AdsManager;

namespace App.Tests.Ads;

/// <summary>
/// The composed game with house ads switched on (unless told off), headless, every load filled at once; by default
/// for a player who has won the first level, since no app-open card or banner comes before that.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    /// <param name="adsOn">The ads switch of the settings; off, the same game is composed with no ads.</param>
    public AdsRig(DataFolder? folder = null, HouseAdsSettings? settings = null, bool firstLevelWon = true, bool startAsAPlayer = false, bool adsOn = true)
    {
        Host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = Backend, DataFolder = folder });
        var ads = settings ?? new HouseAdsSettings { FillRate = 1f, LoadDelaySeconds = 0f, FullScreenSeconds = 2f, RewardedSeconds = 3f };
        Root = AppRoot.Create(Host, ads: ads with { Enabled = adsOn });
        if (firstLevelWon)
        {
            Root.Variables.LevelResults.SetData(0, new LevelResultData { star = 2 });
            Root.Variables.LevelResults.SetData(1, new LevelResultData { star = 0 });
        }

        Ads = Host.Services.Get<HouseAds>();
        if (!startAsAPlayer)
        {
            Root.Flow.OpenLevelScene();
            return;
        }

        // As the game starts: the loading scene, its Play, then the map or (a new player) level 1.
        Root.Flow.Start();
        RunUntil(() => Host.Scenes.ActiveScene.RootObjects.Any(o => o.GetComponentInChildren<App.Scenes.Loading.LevelLoader>() is { WaitingForPlay: true }), what: "the loading scene's Play");
        Host.Input.TapKey(Key.Enter);
        Host.RunFrame(1f / 60f);
    }

    public HeadlessBackend Backend { get; } = new();

    public GameHost Host { get; }

    public AppRoot Root { get; }

    /// <summary>The level scene now loaded.</summary>
    public LevelScene Level => Root.Flow.Level ?? throw new InvalidOperationException("No level scene is loaded.");

    public HouseAds Ads { get; }

    /// <summary>The consent question of the scene now loaded.</summary>
    public PopupConsent Consent => Popups.Manager.GetPopup<PopupConsent>()!;

    /// <summary>The popups of the map or the level, whichever is loaded.</summary>
    public App.Scenes.Popups.ScenePopups Popups =>
        Root.Flow.Map is { } map ? map.Popups
        : Root.Flow.Level is { Popups: { } level } ? level
        : throw new InvalidOperationException("No scene with popups is loaded.");

    public void RunUntil(Func<bool> condition, int maxFrames = 60 * 60, string what = "the condition")
    {
        Assert.True(Host.RunUntil(condition, maxFrames), $"Never reached {what} within {maxFrames} frames.");
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)Math.Round(seconds * 60f));

    /// <summary>
    /// Answers the consent question, sits through the app-open ad of the start, waits until every
    /// other format has an ad, and starts level 1, whose start shows the banner with room for it.
    /// </summary>
    public void AcceptAndLoad()
    {
        RunUntil(() => Consent.Showing, what: "the consent question");
        Consent.TriggerAccept();
        RunUntil(() => Ads.Screen.Showing?.Format == AdFormat.AppOpen, 60 * 120, "the start's app-open ad");
        RunSeconds(Ads.Screen.settings.FullScreenSeconds + 0.2f);
        Ads.Screen.TriggerClose();
        RunUntil(() => Ads.Manager.RewardVideoReady() && Ads.Manager.InterstitialReady() && Ads.Manager.GetBannerHeightInPixels() > 1f, 60 * 120, "every format loaded");
        Level.Flow.Play(0);
        RunUntil(() => Level.Controller.UserControlling && Ads.Manager.BannerShowing, 60 * 30, "level 1 playable with the banner");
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
