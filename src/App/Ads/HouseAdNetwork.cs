using Engine;
using Packs.AdsManager;

namespace App.Ads;

/// <summary>
/// The desktop's ad network: the game's own ads. A load completes after the configured delay and
/// fills at the configured rate, so the ads module's back-off and failure paths run as they would
/// with a real network; the delay is counted on the host's clock and the load completes on the
/// main thread (see <see cref="HouseAdNetworkHelper"/>), so it fills on the same frame in every
/// headless run. Foreground changes follow the window's focus.
/// </summary>
public sealed class HouseAdNetwork(HouseAdsSettings settings, HouseAdScreen screen, Log log, Random random, HouseAdNetworkHelper helper) : IAdNetwork
{
    private static readonly HouseCreative[] Creatives = Enum.GetValues<HouseCreative>();

    // Its own stream (see RandomNumbers.Stream), so ads never move the game's seeded numbers.
    private readonly Random _random = random;
    private int _nextCreative;

    public event Action<bool>? AppStateChanged;

    public void Configure(IReadOnlyList<string> testDeviceIds)
    {
    }

    public void Initialize(Action<IReadOnlyDictionary<string, string>?> onComplete) =>
        Later(() => onComplete(new Dictionary<string, string> { ["HouseAds"] = "Ready" }));

    public void Load(AdFormat format, string unitId, Action<IAdHandle?, string?> onLoaded)
    {
        var fills = _random.NextDouble() < settings.FillRate;
        var creative = Creatives[_nextCreative++ % Creatives.Length];
        var ad = new HouseAd(format, creative, screen);
        Later(() =>
        {
            if (fills)
            {
                onLoaded(ad, null);
            }
            else
            {
                onLoaded(null, "No fill.");
            }
        });
    }

    public void OpenAdInspector(Action<string?> onDone) => onDone("The house-ads network has no ad inspector.");

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell) =>
        log.Info($"[AdsManager] House ads privacy: consent {hasUserConsent}, age restricted {isAgeRestrictedUser}, do not sell {doNotSell}.");

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    public void RaiseAppState(bool foreground) => AppStateChanged?.Invoke(foreground);

    private void Later(Action complete) => helper.After(settings.LoadDelaySeconds, complete);
}
