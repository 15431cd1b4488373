using System.Collections;
using Engine;

namespace Packs.Analytics;

/// <summary>Reports whether the network was reachable at start, then every change of it, checked once a second.</summary>
public sealed class AnalyticsOpenGameWithInternet : Component
{
    public const float CheckInterval = 1f;

    public AnalyticController? analyticController;

    protected override void OnEnable()
    {
        if (Transform.Parent is null && SceneObject.Scene != Host.Scenes.PersistentScene)
        {
            Host.Scenes.DontDestroyOnLoad(SceneObject);
        }

        StartRoutine(IeWatch());
    }

    private IEnumerator IeWatch()
    {
        // One frame first: composition sets the controller right after adding the component.
        yield return null;
        var reachable = Host.Application.IsNetworkReachable;
        Report("open_with_internet", reachable);
        while (true)
        {
            yield return new WaitForSeconds(CheckInterval);
            var now = Host.Application.IsNetworkReachable;
            if (now != reachable)
            {
                reachable = now;
                Report("changed_internet", reachable);
            }
        }
    }

    private void Report(string prefix, bool reachable) => analyticController?.LogEvent(prefix + "_" + (reachable ? "true" : "false"));
}
