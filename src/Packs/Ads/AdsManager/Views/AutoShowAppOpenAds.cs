using System.Collections;
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>Shows an app-open ad once it is available at the start of a run; on the very first run only when asked to.</summary>
public sealed class AutoShowAppOpenAds : Component
{
    public const string IsFirstOpenKey = "IsFirstOpen";

    public bool triggerOnFirstOpen;
    public AdsManager? adsManager;

    protected override void Start()
    {
        var first = Host.Preferences.GetInt(IsFirstOpenKey, 1) == 1;
        Host.Preferences.SetInt(IsFirstOpenKey, 0);
        if (first && !triggerOnFirstOpen)
        {
            return;
        }

        StartRoutine(IeShowWhenAvailable());
    }

    private IEnumerator IeShowWhenAvailable()
    {
        yield return new WaitUntil(() => adsManager is { AppOpenAdsAvailable: true });
        adsManager?.ShowAppOpenAds(() => { });
    }
}
