/*
 * Keeps a rewarded ad and, on each show, attaches handlers that turn its events into the caller's
 * callbacks. Those handlers share a local flag that records the reward. The close handler reads it
 * after the grace time, reports success or cancel, then the close, and finally requests the next
 * ad.
 */
namespace Packs.AdsManager;

/// <summary>A rewarded slot: the reward counts only when the ad says it was earned, even if that notice comes just after the close.</summary>
public sealed class RewardAdUnit(string name) : AbstractAdUnit(name)
{
    /// <summary>Seconds a close waits for a reward notice that arrives just after it.</summary>
    public const float RewardGrace = 0.2f;

    private IAdHandle? _rewardedAd;

    public event Action? OnRewardLoaded;

    public event Action? OnRewardOpen;

    public override bool Ready => _rewardedAd is { CanShow: true };

    public void ShowReward(Action? callBackBeforeOpen, Action? callBackRewardOpen, Action? callBackRewardFailedToOpen, Action? callBackRewardClose, Action? callBackRewardCancel, Action? callBackRewardSuccess, Action? callBackAfterClose)
    {
        if (!Ready || _rewardedAd is not { } ad)
        {
            callBackRewardFailedToOpen?.Invoke();
            return;
        }

        var manager = Manager;
        // Local to this call, so each show tracks its own reward; the handlers below share it by
        // closure.
        var gotReward = false;
        ad.Opened += OnMainThread(() =>
        {
            OnRewardOpen?.Invoke();
            gotReward = false;
            callBackRewardOpen?.Invoke();
        });
        // The outcome is decided late on purpose: a reward notice handled 0.1 s after the close
        // sets gotReward before the check at 0.2 s and gives success, while one handled at 0.3 s
        // has already been reported as a cancel.
        ad.Closed += OnMainThread(() => manager.InvokeDelay(RewardGrace, () =>
        {
            if (gotReward)
            {
                manager.Log("Closed Reward And Got Reward!");
                callBackRewardSuccess?.Invoke();
            }
            else
            {
                manager.Log("Closed Reward And Cancel Reward!");
                callBackRewardCancel?.Invoke();
            }

            manager.Log($"Closed And GotReward:{gotReward}");
            callBackRewardClose?.Invoke();
            Request();
        }));
        ad.ShowFailed += _ => manager.ExecuteOnMainThread(() =>
        {
            Request();
            callBackRewardFailedToOpen?.Invoke();
        });
        ad.RewardEarned += OnMainThread(() =>
        {
            gotReward = true;
            manager.Log($"Reward Earned! GotReward:{gotReward}");
        });
        callBackBeforeOpen?.Invoke();
        ad.Show();
        manager.InvokeDelayOnMainThread(1f, callBackAfterClose);
    }

    protected override void OnInit(AdsManager adsManager)
    {
    }

    protected override void DestroyOldAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
    }

    // The held ad stays while the next one loads.
    protected override void DoRequest(Action onRequestDone) =>
        Load(AdFormat.Rewarded, ad =>
        {
            // Ready keeps answering for the old ad up to this point.
            _rewardedAd?.Destroy();
            _rewardedAd = ad;
            // Raised after the field is set, so a listener that checks Ready sees the new ad.
            OnRewardLoaded?.Invoke();
        }, "Rewarded Ads Loaded!", onRequestDone);
}
