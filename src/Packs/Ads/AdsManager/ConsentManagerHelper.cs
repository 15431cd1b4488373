using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>Runs consent gathering once the network is reachable. One per host, kept across scene loads.</summary>
public sealed class ConsentManagerHelper : Component
{
    public void WaitInternet(Action? action) => StartRoutine(IeWaitInternet(action));

    public IEnumerator IeWaitInternet(Action? action)
    {
        yield return new WaitUntil(() => Host.Application.IsNetworkReachable);
        action?.Invoke();
    }
}
