using System.Collections;
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>
/// Shows an app-open ad once it is available at the start of a run; on the very first run only when
/// asked to. The scene can hold it back (<see cref="allowedNow"/>) and say when the run's chance
/// has passed (<see cref="chancePassed"/>), so that it never comes in the middle of play.
/// </summary>
public sealed class AutoShowAppOpenAds : Component
{
    public const string IsFirstOpenKey = "IsFirstOpen";

    public bool triggerOnFirstOpen;
    public AdsManager? adsManager;

    /// <summary>Whether the ad may be shown at this moment; always when empty.</summary>
    [MayBeEmpty]
    public Func<bool>? allowedNow;

    /// <summary>Once true, the ad of this start is not shown any more; never when empty.</summary>
    [MayBeEmpty]
    public Func<bool>? chancePassed;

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
        bool Passed() => chancePassed?.Invoke() ?? false;
        yield return new WaitUntil(() => Passed() || (adsManager is { AppOpenAdsAvailable: true } && (allowedNow?.Invoke() ?? true)));
        if (!Passed())
        {
            adsManager?.ShowAppOpenAds(() => { });
        }
    }
}
