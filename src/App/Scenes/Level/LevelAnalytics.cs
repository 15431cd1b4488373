/*
 * Hooks the reporting services to a level scene's events; Bind is meant for one call per scene, as
 * a second would add the same handlers again and report twice.
 */
using App.Services;

namespace App.Scenes.Level;

/// <summary>Reports each level's start, win and hints taken, and keeps the game's statistics with them.</summary>
public static class LevelAnalytics
{
    public static void Bind(LevelScene scene, DesktopServices services)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(services);
        var flow = scene.Flow;
        scene.Controller.onGeneratedLevel.AddListener(_ =>
        {
            services.Statistics.TriggerStartLoadLevel();
            // The index is read when the event fires, and LevelFlow.Play sets it before loading,
            // so it names the level being loaded.
            services.Analytics.LogPlayLevel(flow.CurrentLevelIndex);
        });
        scene.Hint?.onHintUsed.AddListener(left => services.Analytics.LogUseHint(flow.CurrentLevelIndex, left));
        flow.LevelEnded += result =>
        {
            // LevelEnded fires for losses too, which are not recorded here.
            if (result.Won)
            {
                services.Statistics.LogWinLevel();
            }
        };
    }
}
