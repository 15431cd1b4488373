/*
 * Looks up the analytics service in Start, asks it to check its dependencies and, if that
 * succeeds, invokes the listed events in order; a missing or unavailable service is logged and
 * raises none of them.
 */
using Engine;

namespace Packs.Analytics;

/// <summary>Checks at start that the host's analytics service can run, then raises <see cref="onInitialized"/> on the main thread.</summary>
public sealed class AnalyticsServiceInitialization : Component
{
    public readonly List<SceneEvent?> onInitialized = [];

    protected override void Start()
    {
        Host.Log.Info("Checking that the analytics service can run.");
        if (!Host.Services.TryGet<IAnalyticsService>(out var service))
        {
            Host.Log.Error("No analytics service is registered; analytics events stay queued.", this);
            return;
        }

        var mainThread = Host.MainThread;
        // The answer may arrive on another thread, so it is posted back before logging or calling
        // listeners.
        service.CheckAndFixDependencies((available, status) => mainThread.Post(() => OnChecked(available, status)));
    }

    private void OnChecked(bool available, string status)
    {
        if (!available)
        {
            Host.Log.Error($"The analytics service cannot run: {status}", this);
            return;
        }

        // Null entries are skipped and do not stop the later ones.
        foreach (var action in onInitialized)
        {
            action?.Invoke();
        }
    }
}
