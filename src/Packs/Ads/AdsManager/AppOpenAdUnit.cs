/*
 * Keeps one app-open ad loaded, shows it once and asks for the next. Init starts the first load
 * and IeRenewExpired, which replaces an ad that has grown too old. ShowAppOpenAds hooks the ad's
 * events, and both closing and failing lead back to Request, which drops the used handle and
 * begins a new cycle.
 */
using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>An app-open slot; its ad is ready for three hours after it loaded, then a fresh one is asked for.</summary>
public sealed class AppOpenAdUnit(string name) : AbstractAdUnit(name)
{
    public const double ExpiryHours = 3;

    /// <summary>How often a held ad is checked for expiry.</summary>
    public const float ExpiryCheckSeconds = 60f;

    private IAdHandle? _appOpenAd;
    private DateTime _appOpenAdsLoadTime = DateTime.MinValue;

    public bool AppOpenAdsShowing { get; private set; }

    public override bool Ready => _appOpenAd is not null && !Expired;

    /// <summary>
    /// An ad loaded at 10:00 is still ready at 12:59 and expired at 13:00 exactly.
    /// </summary>
    private bool Expired => (Manager.clock.GetUtcNow().UtcDateTime - _appOpenAdsLoadTime).TotalHours >= ExpiryHours;

    public void ShowAppOpenAds(Action? callBackBeforeOpen, Action? callBackOpen, Action? callBackFailedToOpen, Action? callBackDismiss, Action? callBackAfterClose)
    {
        var manager = Manager;
        manager.Log("Trigger Show App Open Ads");
        if (!Ready || AppOpenAdsShowing || _appOpenAd is not { } ad)
        {
            manager.Log($"AppOpenAdsAvailable:{Ready}; AppOpenAdsShowing:{AppOpenAdsShowing}");
            callBackFailedToOpen?.Invoke();
            return;
        }

        // Request runs before the callback, so the used ad is already gone and Ready is false when
        // the caller goes on.
        ad.Closed += OnMainThread(() =>
        {
            AppOpenAdsShowing = false;
            Request();
            callBackDismiss?.Invoke();
        });
        // The showing flag needs no reset here, as only Opened sets it.
        ad.ShowFailed += _ => manager.ExecuteOnMainThread(() =>
        {
            Request();
            callBackFailedToOpen?.Invoke();
        });
        ad.Opened += OnMainThread(() =>
        {
            AppOpenAdsShowing = true;
            callBackOpen?.Invoke();
        });
        manager.Log("Call Show AppOpenAds! " + Name);
        callBackBeforeOpen?.Invoke();
        ad.Show();
        // Counted from this call and not from Closed, and it runs after a failed show too, so the
        // hide counter raised by callBackBeforeOpen always gets its matching step down.
        manager.InvokeDelayOnMainThread(1f, callBackAfterClose);
    }

    protected override void OnInit(AdsManager adsManager) => adsManager.StartRoutineOnMainThread(IeRenewExpired());

    protected override void DestroyOldAd()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
    }

    protected override void DoRequest(Action onRequestDone)
    {
        DestroyOldAd();
        Load(AdFormat.AppOpen, ad =>
        {
            // Stamped together with the handle, so expiry is measured from this ad's load and not
            // from the one before.
            _appOpenAdsLoadTime = Manager.clock.GetUtcNow().UtcDateTime;
            _appOpenAd = ad;
        }, "App Open Ads Loaded!", onRequestDone);
    }

    // An expired ad is never shown, so nothing else would replace it.
    private IEnumerator IeRenewExpired()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(ExpiryCheckSeconds);
            // No held ad means a cycle is already under way, and an ad on screen must not be
            // destroyed by Request. Request clears the handle, so the next check doesn't ask
            // again.
            if (_appOpenAd is not null && Expired && !AppOpenAdsShowing)
            {
                Manager.Log("App Open Ads Expired! " + Name);
                Request();
            }
        }
    }
}
