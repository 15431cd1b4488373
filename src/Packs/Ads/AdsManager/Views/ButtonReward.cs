/*
 * Turns the manager's reward state and the outcome of a show into scene events. The availability
 * check runs on enable and again on each OnRewardLoaded while enabled. ShowReward does not test
 * readiness itself; it hands its events to the manager as callbacks.
 */
using Engine;

namespace Packs.AdsManager.Views;

/// <summary>A reward button: tells its screen whether a rewarded ad is ready, and shows it when pressed.</summary>
public sealed class ButtonReward : Component
{
    /// <summary>
    /// Set this before enabling and keep it until disabled, since OnEnable and OnDisable subscribe
    /// and unsubscribe on whatever it holds at that moment.
    /// </summary>
    public AdsManager? adsManager;
    public readonly SceneEvent onRewardNotReady = new();
    public readonly SceneEvent onRewardReady = new();
    public readonly SceneEvent onRewardLoading = new();
    public readonly SceneEvent onRewardNotLoadingAndNotReady = new();
    public readonly SceneEvent onRewardOpen = new();
    public readonly SceneEvent onRewardFailedOpen = new();
    public readonly SceneEvent onRewardFailedOpenBecauseNoInternet = new();
    public readonly SceneEvent onRewardClosed = new();
    public readonly SceneEvent onRewardSuccess = new();
    public readonly SceneEvent onRewardCancel = new();

    public void CheckAndProcessRewardLoaded()
    {
        if (adsManager is not null && adsManager.RewardVideoReady())
        {
            onRewardReady.Invoke();
            return;
        }

        // Loading is inferred from the network being reachable, not read from the manager.
        // Whichever event is raised here, onRewardNotReady follows.
        if (Host.Application.IsNetworkReachable)
        {
            onRewardLoading.Invoke();
        }
        else
        {
            onRewardNotLoadingAndNotReady.Invoke();
        }

        onRewardNotReady.Invoke();
    }

    public void ShowReward()
    {
        if (adsManager is null)
        {
            onRewardFailedOpen.Invoke();
            return;
        }

        adsManager.ShowReward(
            onRewardOpen.Invoke,
            () =>
            {
                // Being offline raises two events, the specific one and then the general one, so a
                // listener of onRewardFailedOpen hears this failure either way.
                if (!Host.Application.IsNetworkReachable)
                {
                    onRewardFailedOpenBecauseNoInternet.Invoke();
                }

                onRewardFailedOpen.Invoke();
            },
            onRewardClosed.Invoke,
            onRewardCancel.Invoke,
            onRewardSuccess.Invoke);
    }

    protected override void OnEnable()
    {
        CheckAndProcessRewardLoaded();
        if (adsManager is not null)
        {
            adsManager.OnRewardLoaded += CheckAndProcessRewardLoaded;
        }
    }

    protected override void OnDisable()
    {
        if (adsManager is not null)
        {
            adsManager.OnRewardLoaded -= CheckAndProcessRewardLoaded;
        }
    }
}
