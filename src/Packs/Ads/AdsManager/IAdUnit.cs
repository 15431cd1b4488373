/*
 * Lets callers initialise an ad slot, pause loading and check readiness.
 */
namespace Packs.AdsManager;

public interface IAdUnit
{
    void Init(AdsManager adsManager);

    bool PauseLoad { set; }

    bool Ready { get; }

    int FailedCount { get; }

    string Name { get; }
}
