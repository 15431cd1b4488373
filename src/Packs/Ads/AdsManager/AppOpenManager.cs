/*
 * Shows an app-open ad on request or when the app returns to the foreground. OnInit subscribes to
 * the network's app-state event, whose handler goes through the same ShowAppOpenAds as a direct
 * call, and that method hands the show to a ready unit.
 */
namespace Packs.AdsManager;

public sealed class AppOpenManager(string name) : AbstractAdFormatManager<AppOpenAdUnit>(name)
{
    private AdsManager? _adsManager;

    /// <summary>
    /// Read only when the app returns to the foreground; a direct ShowAppOpenAds ignores it.
    /// </summary>
    public bool ShouldAutoShowAppOpenAd { get; set; } = true;

    public bool AppOpenAdsAvailable => GetAdReady() is not null;

    public bool AppOpenAdsShowing => units.Any(unit => unit.AppOpenAdsShowing);

    public void ShowAppOpenAds(Action? callBackBeforeOpen, Action? callBackOpen, Action? callBackFailedToOpen, Action? callBackDismiss, Action? callBackAfterClose)
    {
        var manager = _adsManager ?? Manager;
        manager?.Log("Trigger Show App Open Ads");
        // One unit on screen blocks the others as well, so two app-open ads can't overlap. On the
        // refused path callBackBeforeOpen has not run, so the banner's hide counter is unchanged.
        if (AppOpenAdsAvailable && !AppOpenAdsShowing && GetAdReady() is { } unit)
        {
            unit.ShowAppOpenAds(callBackBeforeOpen, callBackOpen, callBackFailedToOpen, callBackDismiss, callBackAfterClose);
            return;
        }

        manager?.Log($"AppOpenAdsAvailable:{AppOpenAdsAvailable}; AppOpenAdsShowing:{AppOpenAdsShowing}");
    }

    protected override void OnInit(AdsManager adsManager)
    {
        _adsManager = adsManager;
        adsManager.Network.AppStateChanged += foreground => adsManager.ExecuteOnMainThread(() => OnAppStateChanged(adsManager, foreground));
    }

    private void OnAppStateChanged(AdsManager adsManager, bool foreground)
    {
        adsManager.Log("App State Changed: " + (foreground ? "Foreground" : "Background"));
        adsManager.Log($"Should Show App Open Ads:{ShouldAutoShowAppOpenAd}");
        if (foreground && ShouldAutoShowAppOpenAd)
        {
            ShowAppOpenAds(adsManager.RequestHideBannerWhileShowOtherAds, null, null, null, adsManager.RequestRestoreBannerAfterShowOtherAds);
        }
    }
}
