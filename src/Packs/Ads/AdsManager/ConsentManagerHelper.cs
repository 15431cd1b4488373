using System.Collections;
using Engine;

namespace Packs.AdsManager;

/// <summary>Runs consent gathering once the network is reachable. One per host, kept across scene loads.</summary>
public sealed class ConsentManagerHelper : Component
{
    public static ConsentManagerHelper Instance(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.KeptComponent<ConsentManagerHelper>();
    }

    public void WaitInternet(Action? action) => StartRoutine(IeWaitInternet(action));

    public IEnumerator IeWaitInternet(Action? action)
    {
        yield return new WaitUntil(() => Host.Application.IsNetworkReachable);
        action?.Invoke();
    }
}
