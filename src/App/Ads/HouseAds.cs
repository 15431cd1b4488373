using App.Catalog;
using App.Composition;
using App.Services;
using Engine;
using GameComponents.Popups.PopupRevive;
using Packs.AdsManager;
using Packs.AdsManager.Views;
using Packs.DataManager;
using AdsControllerAsset = Packs.AdsController.AdsController;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace App.Ads;

/// <summary>
/// Advertising composed for the desktop: the ads manager with one house-ads unit per format, the
/// consent answered in the scene's consent popup, the between-levels rule, and the app-open
/// triggers. Ads run only when <see cref="HouseAdsSettings.Enabled"/> is on (the game's window
/// without --no-ads); otherwise the manager is switched off and nothing is ever ready.
/// The first minute belongs to the game: no app-open card (and no banner, see
/// <see cref="LevelBannerRoom"/>) before the first level is won, and an app-open card never comes
/// while a level is played.
/// </summary>
public sealed class HouseAds : IRewardedVideo
{
    private readonly AppRoot _root;

    private HouseAds(AppRoot root, DesktopServices services)
    {
        _root = root;
        var host = root.Host;
        var settings = host.Services.Get<HouseAdsSettings>().Clamped(host.Log);
        var enabled = settings.Enabled;
        Screen = HouseAdScreenBuilder.Build(host, root.Catalog, settings, paint: enabled);
        var networkHelper = host.Scenes.PersistentScene.CreateObject(nameof(HouseAdNetworkHelper)).AddComponent<HouseAdNetworkHelper>();
        Network = new HouseAdNetwork(settings, Screen, host.Log, host.Random.Stream("house ads"), networkHelper);
        networkHelper.network = Network;
        var popups = root.PopupEvent;
        Consent = new HouseConsent(host.Preferences, () => popups.PopupManager?.GetPopup<PopupConsent>() is { SceneObject.IsDestroyed: false } popup ? popup : null, host.Log);
        Manager = new AdsManagerAsset(nameof(AdsManager), host, Network)
        {
            enableAds = enabled,
            delaySecondsInitEachManager = settings.SecondsBetweenFormats,
            rewardedManager = new RewardedManager(nameof(RewardedManager)) { units = { Unit(new RewardAdUnit(AdsSettings.RewardedUnit)) } },
            bannerManager = new BannerManager(nameof(BannerManager)) { units = { Unit(new BannerAdUnit(AdsSettings.BannerUnit, host.Preferences)) } },
            interstitialManager = new InterstitialManager(nameof(InterstitialManager)) { units = { Unit(new InterstitialAdUnit(AdsSettings.InterstitialUnit)) } },
            appOpenManager = new AppOpenManager(nameof(AppOpenManager)) { units = { Unit(new AppOpenAdUnit(AdsSettings.AppOpenUnit)) } },
        };

        // A return to the window shows an app-open ad only through the tap-counting trigger below, so switching windows does not.
        Manager.ShouldAutoShowAppOpenAd = false;
        Manager.consentManager = ConsentManager = new ConsentManager(nameof(ConsentManager), host, Consent)
        {
            adsManager = Manager,
            enablePrivacyButton = Flag("EnablePrivacyButton", host, root.Variables),
            errorText = Text("ConsentErrorText", host, root.Variables),
            enableErrorPopup = Flag("EnableConsentErrorPopup", host, root.Variables),
        };
        Controller = new AdsControllerAsset(nameof(AdsControllerAsset), host.Log)
        {
            adsManager = Manager,
            biggestLevelIndexPassed = root.Variables.LevelResults.BiggestLevelIndexPassed,
            deltaTimeShowInterstitial = ServiceSettings.InterstitialSpacingSeconds,
            minLevelIndexToShowAds = AdsSettings.MinLevelIndexToShowAds,
        };
        var privacy = new MediationPrivacyHelper(nameof(MediationPrivacyHelper), Network);
        services.AdsStep.actionInit.Add(Call(privacy.Setup));
        services.AdsStep.actionInit.Add(Call(Manager.SetupOnStart));
        services.InterstitialSpacing.actionSetValue.AddListener(Controller.SetDeltaTimeShowInterstitial);
        var revenue = services.Revenue;
        Manager.OnAdPaid += (_, value) => revenue.TriggerAdPaid(value.ValueMicros, value.Precision);
        BuildTriggers(host);
    }

    public AdsManagerAsset Manager { get; }

    public ConsentManager ConsentManager { get; }

    public AdsControllerAsset Controller { get; }

    public HouseAdNetwork Network { get; }

    public HouseConsent Consent { get; }

    public HouseAdScreen Screen { get; }

    /// <summary>Composes the host's advertising after its services, for the root to register.</summary>
    public static HouseAds Compose(AppRoot root, DesktopServices services)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(services);
        return new HouseAds(root, services);
    }

    /// <summary>Whether a rewarded ad can be offered now (the revive popup asks this).</summary>
    public bool RewardVideoReady() => Manager.RewardVideoReady();

    /// <summary>
    /// Shows a rewarded ad: <paramref name="onRewarded"/> once it was watched to the end, else
    /// <paramref name="onNotRewarded"/> (closed early, or it could not be shown), so the caller's flow always goes on.
    /// </summary>
    public void ShowReward(Action onRewarded, Action onNotRewarded) =>
        Manager.ShowReward(null, onNotRewarded, null, onNotRewarded, onRewarded);

    /// <summary>A level is being played now: nothing may interrupt it.</summary>
    public bool LevelInPlay => _root.Flow.Level is { Controller.GameStarted: true };

    /// <summary>An app-open card may come now: the first level has been won and no level is being played.</summary>
    public bool AppOpenAllowed => _root.PlayedFirstLevel && !LevelInPlay;

    /// <summary>The settings entry for ads privacy: asks the consent question again.</summary>
    public void OpenPrivacyOptions() => ConsentManager.OpenPrivacyOptions();

    private static T Unit<T>(T unit)
        where T : AbstractAdUnit
    {
        unit.SetId(unit.Name, unit.Name);
        return unit;
    }

    private static SavedDataBoolObject Flag(string name, GameHost host, GameVariables variables)
    {
        var flag = new SavedDataBoolObject(name, host.Log);
        flag.sourceData.objTarget = variables.Bridge;
        return flag;
    }

    private static SavedDataStringObject Text(string name, GameHost host, GameVariables variables)
    {
        var text = new SavedDataStringObject(name, host.Log);
        text.sourceData.objTarget = variables.Bridge;
        return text;
    }

    private static SceneEvent Call(Action action)
    {
        var call = new SceneEvent();
        call.AddListener(action);
        return call;
    }

    private void BuildTriggers(GameHost host)
    {
        var holder = host.Scenes.PersistentScene.CreateObject("App Open Triggers");
        var atStart = holder.AddComponent<AutoShowAppOpenAds>();
        atStart.triggerOnFirstOpen = true;
        atStart.adsManager = Manager;
        atStart.allowedNow = () => AppOpenAllowed;

        // The card belongs to the game's opening: once a level is under way, this start's chance has passed.
        atStart.chancePassed = () => LevelInPlay;
        holder.AddComponent<AutoShowAdsWhenAppFocus>().actionShowAds.AddListener(() =>
        {
            if (AppOpenAllowed)
            {
                Controller.ShowAppOpenAds();
            }
        });
    }
}
