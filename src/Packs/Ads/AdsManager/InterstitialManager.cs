/*
 * Picks a ready interstitial unit through the base class and forwards the show call to it. With no
 * ready unit, ShowInterstitial invokes just the failure callback, so the caller still gets an
 * answer.
 */
namespace Packs.AdsManager;

public sealed class InterstitialManager(string name) : AbstractAdFormatManager<InterstitialAdUnit>(name)
{
    public InterstitialAdUnit? GetReadyAdUnit() => GetAdReady();

    public bool InterstitialReady() => GetAdReady() is not null;

    public void ShowInterstitial(Action? callBackBeforeOpen, Action? callBackOpen, Action? callBackFailedToOpen, Action? callBackClose, Action? callBackAfterClose)
    {
        if (GetReadyAdUnit() is { } unit)
        {
            unit.ShowInterstitial(callBackBeforeOpen, callBackOpen, callBackFailedToOpen, callBackClose, callBackAfterClose);
            return;
        }

        callBackFailedToOpen?.Invoke();
    }

    protected override void OnInit(AdsManager adsManager)
    {
    }
}
