using Engine;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace Packs.AdsController;

/// <summary>
/// Decides whether a between-levels ad may be shown now: one is loaded, enough time has passed since
/// the last one, and the player has come far enough. Also forwards banner and app-open requests.
/// </summary>
public sealed class AdsController(string name, Log log) : SharedAssetObject(name)
{
    public AdsManagerAsset? adsManager;

    /// <summary>The furthest level index unlocked so far.</summary>
    public Func<int>? biggestLevelIndexPassed;

    /// <summary>The widest spacing remote configuration may ask for: a day.</summary>
    public const long MaxRemoteSpacingSeconds = 24 * 60 * 60;

    public float deltaTimeShowInterstitial;
    public int minLevelIndexToShowAds;

    private float _lastTimeShowInterstitial;

    public float DeltaTimeShowInterstitial
    {
        get => deltaTimeShowInterstitial;
        set => deltaTimeShowInterstitial = value;
    }

    /// <summary>The spacing as delivered by remote configuration, in whole seconds, kept within 0 to a day.</summary>
    public void SetDeltaTimeShowInterstitial(long value)
    {
        var kept = Math.Clamp(value, 0, MaxRemoteSpacingSeconds);
        if (kept != value)
        {
            log.Warning($"An interval of {value} s between ads is outside 0..{MaxRemoteSpacingSeconds} s; {kept} s is used.");
        }

        deltaTimeShowInterstitial = kept;
    }

    public void ShowInterstitial()
    {
        var manager = Manager;
        var now = manager.GetTime();
        var ready = manager.InterstitialReady();
        var farEnough = (biggestLevelIndexPassed?.Invoke() ?? 0) >= minLevelIndexToShowAds;
        if (ready && now - _lastTimeShowInterstitial > deltaTimeShowInterstitial && farEnough)
        {
            manager.ShowInterstitial(null, null, null);
            _lastTimeShowInterstitial = manager.GetTime();
            return;
        }

        log.Info($"Cannot Show Interstitial Because: adsManager.InterstitialReady() && GetTime() - _lastTimeShowInterstitial > deltaTimeShowInterstitial => {ready} && {now} - {_lastTimeShowInterstitial} > {deltaTimeShowInterstitial}");
    }

    public void ShowBanner() => Manager.ShowBanner();

    public void HideBanner() => Manager.HideBanner();

    public void ShowAppOpenAds() => Manager.ShowAppOpenAds(() => { });

    private AdsManagerAsset Manager => adsManager ?? throw new InvalidOperationException($"{Name} has no ads manager.");
}
