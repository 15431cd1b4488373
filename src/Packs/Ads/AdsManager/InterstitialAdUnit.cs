/*
 * Keeps an interstitial in a field and renews it through the base class's request cycle. DoRequest
 * loads an ad and wires its events once; ShowInterstitial stores the callbacks that those handlers
 * read later. A close or a failed show requests the next ad.
 */
namespace Packs.AdsManager;

/// <summary>A between-levels slot: a full-screen ad that is closed by the player.</summary>
public sealed class InterstitialAdUnit(string name) : AbstractAdUnit(name)
{
    private IAdHandle? _interstitialAd;
    private Action? _callBackOpenInterstitial;
    private Action? _callBackCloseInterstitial;

    public override bool Ready => _interstitialAd is { CanShow: true };

    /// <summary>Does nothing when not ready: the manager checks first and answers the failure itself.</summary>
    public void ShowInterstitial(Action? callBackBeforeOpen, Action? callBackOpen, Action? callBackFailedToOpen, Action? callBackClose, Action? callBackAfterClose)
    {
        if (!Ready || _interstitialAd is not { } ad)
        {
            return;
        }

        // Stored before Show, because the handlers wired at load time read these fields when the
        // ad opens or closes.
        _callBackOpenInterstitial = callBackOpen;
        _callBackCloseInterstitial = callBackClose;
        callBackBeforeOpen?.Invoke();
        ad.Show();
        Manager.InvokeDelayOnMainThread(1f, callBackAfterClose);
    }

    protected override void OnInit(AdsManager adsManager)
    {
    }

    protected override void DestroyOldAd()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
    }

    protected override void DoRequest(Action onRequestDone)
    {
        // The old ad goes before the load starts, so Ready is false until a new one arrives.
        DestroyOldAd();
        Load(AdFormat.Interstitial, ad =>
        {
            _interstitialAd = ad;
            ad.Closed += OnMainThread(() =>
            {
                Request();
                _callBackCloseInterstitial?.Invoke();
            });
            ad.Opened += OnMainThread(() => _callBackOpenInterstitial?.Invoke());
            ad.ShowFailed += _ => Manager.ExecuteOnMainThread(Request);
        }, "Interstitial Ads Loaded!", onRequestDone);
    }
}
