using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>
/// Brings the ad network's callbacks back to the main thread: any thread posts, every frame the
/// posted batch runs in posting order. One per host, kept across scene loads.
/// </summary>
public sealed class AdsManagerHelper : Component
{
    private readonly List<Action> _queueOnMainThread = [];
    private readonly List<Action> _cloneQueueOnMainThread = [];
    private bool _haveNewDataOnQueue;

    /// <summary>Safe from any thread; the action runs on the main thread in a later frame.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        if (action is null)
        {
            return;
        }

        lock (_queueOnMainThread)
        {
            _queueOnMainThread.Add(action);
            _haveNewDataOnQueue = true;
        }
    }

    public void StartRoutineOnMainThread(IEnumerator routine) => ExecuteOnMainThread(() => StartRoutine(routine));

    protected override void Update()
    {
        lock (_queueOnMainThread)
        {
            if (!_haveNewDataOnQueue)
            {
                return;
            }

            _cloneQueueOnMainThread.Clear();
            _cloneQueueOnMainThread.AddRange(_queueOnMainThread);
            _queueOnMainThread.Clear();
            _haveNewDataOnQueue = false;
        }

        // Run outside the lock: an action may post again, and that waits for the next frame.
        foreach (var action in _cloneQueueOnMainThread)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                // One faulty callback must not drop the rest of the batch.
                Host.Log.Exception(exception, this);
            }
        }
    }
}
