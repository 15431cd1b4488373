/*
 * Runs the advertising start-up and then serves as the meeting point for the ad formats.
 * SetupOnStart reaches Initialize by two routes, consent already held or consent just gathered,
 * and _isInitialized lets only one attempt run at a time. Once the network reports success, a
 * routine initialises the format managers one by one; their units then send loads back here
 * through AddToRequestQueue. Full-screen shows carry a pair of hide and restore callbacks that
 * move the banner counter, so each hide needs its restore.
 */
using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>
/// The game's one entry to advertising: gathers consent, initialises the network once ads may be
/// requested, starts the format managers one after another, answers readiness and forwards shows.
/// Owns the request queue (one load in flight game-wide, one second apart), the delayed-action
/// queue and the banner hide counter used while full-screen ads are on screen.
/// </summary>
public sealed class AdsManager(string name, GameHost host, IAdNetwork network) : SharedAssetObject(name), IAdsManager, IHaveAdPaid
{
    public const string LogPrefix = "[AdsManager] ";

    private const string StartHookReason = "A hook for screens that follow the network's start; the game asks the manager whether an ad is ready when it wants one.";

    public ConsentManager? consentManager;

    [MayBeEmpty]
    public BannerManager? bannerManager;

    [MayBeEmpty]
    public InterstitialManager? interstitialManager;

    [MayBeEmpty]
    public RewardedManager? rewardedManager;

    public AppOpenManager? appOpenManager;
    /// <summary>
    /// Half of this passes before the first format manager starts, and the whole of it after each
    /// one.
    /// </summary>
    public float delaySecondsInitEachManager = 5f;
    public bool enableAds = true;
    public readonly List<string> testDeviceIds = [];

    /// <summary>The wall clock that app-open expiry is measured on.</summary>
    public TimeProvider clock = host.WallClock;

    [MayBeUnbound(StartHookReason)]
    public readonly SceneEvent onBeforeInit = new();

    [MayBeUnbound(StartHookReason)]
    public readonly SceneEvent onInitializeSuccess = new();

    [MayBeUnbound(StartHookReason)]
    public readonly SceneEvent onInitializeFailed = new();

    /// <summary>
    /// Fires when start-up ends in any way: with ads disabled, after a failed initialisation, or
    /// just before the success event.
    /// </summary>
    [MayBeUnbound(StartHookReason)]
    public readonly SceneEvent onInitialized = new();

    // Taken on the main thread once: network callbacks post through it from their own threads.
    private readonly AdsManagerHelper _helper = host.Services.Get<AdsManagerHelper>();
    private const string ConsentOutcome = "consent outcome";
    private readonly ChangeLog _consentPass = new(host.Log);
    /// <summary>
    /// Null before the first attempt and after a failed one, false while the network is
    /// initialising, true once it has succeeded.
    /// </summary>
    private bool? _isInitialized;
    /// <summary>
    /// Both queues stay null until first used; creating one also starts the single routine that
    /// drains it.
    /// </summary>
    private Queue<Action?>? _queueDelayAction;
    private Queue<AdRequest>? _queueRequestAd;
    /// <summary>
    /// Whether the banner was up when the first of any overlapping full-screen ads asked to hide
    /// it.
    /// </summary>
    private bool _bannerShowingBeforeHideByOtherAds;
    private int _requestHideWhileShowOtherAds;

    public event Action<object?, AdValue>? OnAdPaid;

    /// <summary>
    /// Subscriptions here and in the reward events below go straight to the format manager, so one
    /// made while that manager is null is dropped; assign the managers first.
    /// </summary>
    public event Action<bool>? OnBannerShowingChanged
    {
        add => bannerManager?.OnBannerShowingChanged += value;
        remove => bannerManager?.OnBannerShowingChanged -= value;
    }

    public event Action? OnRewardLoaded
    {
        add => rewardedManager?.OnRewardLoaded += value;
        remove => rewardedManager?.OnRewardLoaded -= value;
    }

    public event Action? OnRewardOpen
    {
        add => rewardedManager?.OnRewardOpen += value;
        remove => rewardedManager?.OnRewardOpen -= value;
    }

    public GameHost Host => host;

    public IAdNetwork Network => network;

    public bool BannerShowing => bannerManager is { BannerShowing: true };

    public bool AppOpenAdsShowing => appOpenManager is { AppOpenAdsShowing: true };

    /// <summary>
    /// Without an app-open manager this reads false and a written value is not kept.
    /// </summary>
    public bool ShouldAutoShowAppOpenAd
    {
        get => appOpenManager is { ShouldAutoShowAppOpenAd: true };
        set
        {
            if (appOpenManager is not null)
            {
                appOpenManager.ShouldAutoShowAppOpenAd = value;
            }
        }
    }

    public bool IsAdsInitSuccess => _isInitialized == true;

    public bool AppOpenAdsAvailable => appOpenManager is { AppOpenAdsAvailable: true };

    public IReadOnlyList<string> TestDeviceIds => testDeviceIds;

    /// <summary>The format managers in initialisation order; absent ones are null entries.</summary>
    public List<IAdFormatManager?> AllManagers => [rewardedManager, bannerManager, interstitialManager, appOpenManager];

    /// <summary>Full-screen ads asking the banner to stay hidden; the banner comes back when it drops to 0.</summary>
    public int RequestHideWhileShowOtherAds
    {
        get => _requestHideWhileShowOtherAds;
        set
        {
            // Only the step up from zero records the banner's state. With the banner up, 0 to 1
            // stores true and hides it; at 1 to 2 the banner is already hidden, and recording
            // again would store false and lose the restore at 0.
            if (value > 0 && _requestHideWhileShowOtherAds <= 0)
            {
                _bannerShowingBeforeHideByOtherAds = BannerShowing;
            }

            _requestHideWhileShowOtherAds = value;
            // Any count above zero hides the banner again, even on the way down from 2 to 1; a
            // banner that was not up before the first hide stays hidden at 0.
            if (value > 0)
            {
                bannerManager?.HideBanner();
            }
            else if (_bannerShowingBeforeHideByOtherAds)
            {
                bannerManager?.ShowBanner();
            }
        }
    }

    public float GetBannerHeightInPixels() => bannerManager?.GetBannerHeightInPixels() ?? 0f;

    /// <summary>Real seconds since the app started.</summary>
    public float GetTime() => host.Time.RealtimeSinceStartup;

    public void SetupOnStart()
    {
        network.Configure(testDeviceIds);
        // With ads off, consent is not asked and the network is not initialised, but listeners of
        // onInitialized still get their signal.
        if (!enableAds)
        {
            onInitialized.Invoke();
            return;
        }

        // Consent that already allows requests starts the network without waiting for the
        // gathering below, whose own call to Initialize then returns early if this attempt is
        // under way or done.
        if (consentManager is { CanRequestAds: true })
        {
            Log("Init Call From SetupOnStart");
            Initialize();
        }

        InitConsent();
    }

    public void OpenAdInspector()
    {
        Log("Opening ad Inspector.");
        network.OpenAdInspector(error => ExecuteOnMainThread(() =>
            Log(error is null ? "Ad Inspector opened successfully." : "Ad Inspector failed to open with error: " + error)));
    }

    /// <summary>
    /// Without an interstitial manager this does nothing and none of the callbacks run, unlike
    /// ShowAppOpenAds.
    /// </summary>
    public void ShowInterstitial(Action? callBackOpen, Action? callBackFailedToOpen, Action? callBackClose) =>
        interstitialManager?.ShowInterstitial(RequestHideBannerWhileShowOtherAds, callBackOpen, callBackFailedToOpen, callBackClose, RequestRestoreBannerAfterShowOtherAds);

    public void ShowBanner() => bannerManager?.ShowBanner();

    public void HideBanner() => bannerManager?.HideBanner();

    public bool RewardVideoReady() => rewardedManager is not null && rewardedManager.RewardVideoReady();

    public bool InterstitialReady() => interstitialManager is not null && interstitialManager.InterstitialReady();

    /// <summary>
    /// The open and close callbacks are wrapped, so the manager gets a delegate for them even when
    /// the caller passes null; the others are handed over as they are.
    /// </summary>
    public void ShowReward(Action? callBackRewardOpen, Action? callBackRewardFailedToOpen, Action? callBackRewardClose, Action? callBackRewardCancel, Action? callBackRewardSuccess) =>
        rewardedManager?.ShowReward(
            RequestHideBannerWhileShowOtherAds,
            () => callBackRewardOpen?.Invoke(),
            callBackRewardFailedToOpen,
            () => callBackRewardClose?.Invoke(),
            callBackRewardCancel,
            callBackRewardSuccess,
            RequestRestoreBannerAfterShowOtherAds);

    /// <summary>Without an app-open manager nothing is shown and the dismiss callback runs at once, so the caller's flow goes on.</summary>
    public void ShowAppOpenAds(Action? callBackDismiss)
    {
        if (appOpenManager is null)
        {
            callBackDismiss?.Invoke();
            return;
        }

        appOpenManager.ShowAppOpenAds(RequestHideBannerWhileShowOtherAds, null, null, callBackDismiss, RequestRestoreBannerAfterShowOtherAds);
    }

    public void AddToRequestQueue(AdRequest adRequest)
    {
        // The null check keeps it to one draining routine, and so to one load in flight. The
        // routine may find the queue still empty; it then looks again a second later.
        if (_queueRequestAd is null)
        {
            _queueRequestAd = new Queue<AdRequest>();
            StartRoutineOnMainThread(IeUpdateQueueRequestAd());
        }

        _queueRequestAd.Enqueue(adRequest);
    }

    /// <summary>
    /// Runs at most one action a second, in the order added. Three actions added together to an
    /// empty queue run about a second apart; a null entry is allowed and just uses up its turn.
    /// </summary>
    public void AddToDelayQueue(Action? requestAction)
    {
        if (_queueDelayAction is null)
        {
            _queueDelayAction = new Queue<Action?>();
            StartRoutineOnMainThread(IeUpdateQueueDelayAction());
        }

        _queueDelayAction.Enqueue(requestAction);
    }

    public void InvokeDelay(float time, Action? callBack) => StartRoutineOnMainThread(IeInvokeDelay(time, callBack));

    /// <summary>
    /// The delay starts counting when the main thread picks the call up, not when it is made.
    /// </summary>
    public void InvokeDelayOnMainThread(float time, Action? callBack) => ExecuteOnMainThread(() => InvokeDelay(time, callBack));

    public void ExecuteOnMainThread(Action? callBack) => _helper.ExecuteOnMainThread(callBack);

    public void StartRoutineOnMainThread(IEnumerator routine) => _helper.StartRoutineOnMainThread(routine);

    /// <summary>
    /// The format managers pass their units' paid impressions here, already brought to the main
    /// thread.
    /// </summary>
    public void TriggerOnAdPaid(object? sender, AdValue args) => OnAdPaid?.Invoke(sender, args);

    public void TriggerOnAdPaid(AdValue adValue) => OnAdPaid?.Invoke(null, adValue);

    public void RequestHideBannerWhileShowOtherAds()
    {
        RequestHideWhileShowOtherAds++;
        Log($"RequestHideBannerWhileShowOtherAds => {RequestHideWhileShowOtherAds}");
    }

    /// <summary>
    /// Must run once for each hide request: a missing call keeps the count above zero and the
    /// banner down.
    /// </summary>
    public void RequestRestoreBannerAfterShowOtherAds()
    {
        RequestHideWhileShowOtherAds--;
        Log($"RequestRestoreBannerAfterShowOtherAds => {RequestHideWhileShowOtherAds}");
    }

    public void Log(string s) => host.Log.Info(LogPrefix + s);

    public void LogError(string s) => host.Log.Error(LogPrefix + s);

    public IEnumerator IeUpdateQueueRequestAd()
    {
        while (true)
        {
            if (_queueRequestAd is not { Count: > 0 } queue)
            {
                yield return new WaitForSecondsRealtime(1f);
                continue;
            }

            // Waits before dequeuing, so a request made offline keeps its place until the network
            // is back.
            yield return new WaitUntil(() => host.Application.IsNetworkReachable);
            var request = queue.Dequeue();
            Log($"Requesting Ad: {request.Unit}");
            // Declared inside the loop, so a late callback from an earlier request cannot mark the
            // current one as done.
            var done = false;
            request.DoRequest(() => done = true);
            // There is no time-out: the queue moves on only when the load calls back, so every
            // DoRequest must do so on failure as well as on success.
            yield return new WaitUntil(() => done);
            Log($"Done Request {request.Unit} => Request Remain Count:{queue.Count}");
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    public IEnumerator IeUpdateQueueDelayAction()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            if (_queueDelayAction is { Count: > 0 } queue)
            {
                queue.Dequeue()?.Invoke();
            }
        }
    }

    // The pass repeats each second while the player has not answered: its lines are logged when they change.
    private void InitConsent()
    {
        _consentPass.Info(LogPrefix + "Consent gathering starts.");
        consentManager?.GatherConsent(error =>
        {
            if (error is not null)
            {
                _consentPass.Error(LogPrefix + "Failed to gather consent with error: " + error, ConsentOutcome);
            }
            else
            {
                _consentPass.Info(LogPrefix + "Consent updated: " + consentManager.ConsentStatus, ConsentOutcome);
            }

            // Checked after an error too: a failed gathering does not hold up the network if ads
            // may already be requested.
            if (consentManager.CanRequestAds)
            {
                Log("Init Call From InitConsent");
                Initialize();
            }
            else
            {
                _consentPass.Info(LogPrefix + "Consent is asked again each second until ads may be requested; only what changes is logged.");
                // The next pass is booked from this callback, not by a repeating timer, so it
                // waits until the current gathering has answered.
                InvokeDelay(1f, InitConsent);
            }
        });
    }

    private void Initialize()
    {
        // Returns while an attempt is running or after one has succeeded; a failure puts the field
        // back to null, so a later call can try again.
        if (_isInitialized.HasValue)
        {
            return;
        }

        // Set before the event and the network call, so that a second call arriving meanwhile
        // turns back at the check above.
        _isInitialized = false;
        onBeforeInit.Invoke();
        network.Initialize(status => ExecuteOnMainThread(() =>
        {
            onInitialized.Invoke();
            // A null status means the network failed to initialise. The field is cleared before
            // the event, so a listener sees the manager ready for another attempt.
            if (status is null)
            {
                _isInitialized = null;
                onInitializeFailed.Invoke();
                return;
            }

            foreach (var (adapter, state) in status)
            {
                Log($"Adapter {adapter} is {state}");
            }

            Log("Initialization complete.");
            StartRoutineOnMainThread(IeInitAllManager());
            // Set before the success event, so its listeners read IsAdsInitSuccess as true. The
            // format managers are not initialised yet at that point, as their routine first waits.
            _isInitialized = true;
            onInitializeSuccess.Invoke();
        }));
    }

    /// <summary>
    /// With the default 5 s, all four managers present and the network up, they start at about 2.5,
    /// 7.5, 12.5 and 17.5 s. An absent manager is skipped without a wait.
    /// </summary>
    private IEnumerator IeInitAllManager()
    {
        yield return new WaitForSecondsRealtime(delaySecondsInitEachManager * 0.5f);
        yield return new WaitUntil(() => host.Application.IsNetworkReachable);
        // The list is built once, here, so a manager assigned after this point is not initialised
        // by this routine.
        foreach (var manager in AllManagers)
        {
            if (manager is null)
            {
                continue;
            }

            manager.Init(this);
            yield return new WaitForSecondsRealtime(delaySecondsInitEachManager);
            // Connectivity is checked again before each further manager, since it may have dropped
            // during the delay.
            yield return new WaitUntil(() => host.Application.IsNetworkReachable);
        }
    }

    private static IEnumerator IeInvokeDelay(float time, Action? callBack)
    {
        yield return new WaitForSecondsRealtime(time);
        callBack?.Invoke();
    }
}
