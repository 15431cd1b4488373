using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>
/// One ad slot of one format: loads its ad through the manager's request queue, keeps it, says
/// whether it is ready and loads the next one. A failed load is retried after 1, 2, 4 ... 64 s.
/// Every network callback is brought back to the main thread before it touches the unit.
/// </summary>
public abstract class AbstractAdUnit(string name) : SharedAssetObject(name), IAdUnit, IHaveAdPaid
{
    public const int MaxBackOffExponent = 6;

    public AdId id;

    private bool _waitingToDoRequest;

    public event Action<object?, AdValue>? OnAdPaid;

    public AdsManager? AdsManager { get; private set; }

    public bool PauseLoad { get; set; }

    public int FailedCount { get; protected set; }

    public string Id => id.Id;

    /// <summary>Seconds to wait before the next load: 1 after a success, doubling per failure up to 64.</summary>
    public float RetryDelay => MathF.Pow(2f, Math.Min(FailedCount, MaxBackOffExponent));

    public abstract bool Ready { get; }

    protected AdsManager Manager => AdsManager ?? throw new InvalidOperationException($"{Name} was used before its Init.");

    public void Init(AdsManager adsManager)
    {
        AdsManager = adsManager;
        Request();
        OnInit(adsManager);
    }

    public void SetId(string android, string ios) => id.SetId(android, ios);

    /// <summary>Forgets the held ad and starts a request cycle, unless one is already waiting.</summary>
    public void Request()
    {
        DestroyOldAd();
        if (_waitingToDoRequest)
        {
            Manager.Host.Log.Warning("Something Wrong! Call Request While Waiting Request! " + Name + ": its next load is already waiting; no second one is started.");
            return;
        }

        Manager.StartRoutineOnMainThread(IeRequest());
    }

    public IEnumerator IeRequest()
    {
        _waitingToDoRequest = true;
        for (var i = 0; i < 3; i++)
        {
            yield return null;
        }

        var manager = Manager;
        var start = manager.GetTime();
        yield return new WaitUntil(() => !PauseLoad && manager.GetTime() - start >= RetryDelay);
        manager.AddToRequestQueue(new AdRequest(Name, DoRequest));
        _waitingToDoRequest = false;
    }

    public void TriggerOnAdPaid(object? sender, AdValue args) => OnAdPaid?.Invoke(sender, args);

    public void TriggerOnAdPaid(AdValue adValue) => OnAdPaid?.Invoke(null, adValue);

    public void DebugLogLoadError(string? loadError)
    {
        if (loadError is not null)
        {
            Manager.Host.Log.Info($"{Name}; Id:|{Id}|===>{loadError}");
        }
    }

    protected abstract void OnInit(AdsManager adsManager);

    protected abstract void DestroyOldAd();

    protected abstract void DoRequest(Action onRequestDone);

    /// <summary>
    /// Loads this unit's ad. On the main thread: success hands the ad over, counts the failures
    /// back to 0 and writes the format's line; failure counts one more and starts the next cycle.
    /// The request queue is released last either way.
    /// </summary>
    protected void Load(AdFormat format, Action<IAdHandle> keep, string loadedLine, Action onRequestDone, string? failedLine = null)
    {
        var manager = Manager;
        manager.Network.Load(format, Id, (ad, error) => manager.ExecuteOnMainThread(() =>
        {
            if (error is null && ad is not null)
            {
                keep(ad);
                ad.Paid += value => manager.ExecuteOnMainThread(() => TriggerOnAdPaid(value));
                FailedCount = 0;
                manager.Log(loadedLine);
            }
            else
            {
                DebugLogLoadError(error);
                if (failedLine is not null)
                {
                    manager.Log(failedLine);
                }

                FailedCount++;
                Request();
            }

            onRequestDone();
        }));
    }

    /// <summary>A network event, handled on the main thread.</summary>
    protected Action OnMainThread(Action action) => () => Manager.ExecuteOnMainThread(action);
}
