/*
 * Tells the network's Load call which kind of ad to fetch.
 */
namespace Packs.AdsManager;

public enum AdFormat
{
    AppOpen,
    Banner,
    Interstitial,
    Rewarded,
}
