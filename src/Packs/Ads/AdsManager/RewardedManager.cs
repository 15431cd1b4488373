/*
 * Routes a reward request to a ready unit found by the base class, or answers with the failure
 * callback when there is none. OnInit relays the load and open events of its units, so a listener
 * subscribes once here, whichever slot raises them.
 */
namespace Packs.AdsManager;

public sealed class RewardedManager(string name) : AbstractAdFormatManager<RewardAdUnit>(name)
{
    public event Action? OnRewardLoaded;

    public event Action? OnRewardOpen;

    public bool RewardVideoReady() => GetAdReady() is not null;

    public void ShowReward(Action? callBackBeforeOpen, Action? callBackRewardOpen, Action? callBackRewardFailedToOpen, Action? callBackRewardClose, Action? callBackRewardCancel, Action? callBackRewardSuccess, Action? callBackAfterClose)
    {
        if (GetAdReady() is { } unit)
        {
            unit.ShowReward(callBackBeforeOpen, callBackRewardOpen, callBackRewardFailedToOpen, callBackRewardClose, callBackRewardCancel, callBackRewardSuccess, callBackAfterClose);
            return;
        }

        callBackRewardFailedToOpen?.Invoke();
    }

    protected override void OnInit(AdsManager adsManager)
    {
        foreach (var unit in units)
        {
            // The lambda reads the event when it fires, so listeners added after OnInit are
            // reached too.
            unit.OnRewardLoaded += () => OnRewardLoaded?.Invoke();
            unit.OnRewardOpen += () => OnRewardOpen?.Invoke();
        }
    }
}
