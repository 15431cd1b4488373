/*
 * Builds the game's AnalyticsHelper on top of values saved between runs. Each saved variable is
 * created by name, tied to the bridge of the GameVariables passed in, and handed to the helper
 * with the controller and the host's clock. Before the helper is returned, its counters are
 * clamped and its total time is checked.
 */
using App.Catalog;
using Engine;
using GameComponents.AnalyticsHelper;
using Packs.Analytics;
using Packs.DataManager;

namespace App.Services;

/// <summary>The statistics the game reports, kept in the data file beside the other persistent variables.</summary>
public static class GameStatistics
{
    public static AnalyticsHelper Build(GameHost host, GameVariables variables, AnalyticController controller)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(variables);
        var log = host.Log;
        var totalTime = new SavedDataDoubleObject("TotalTimeToCompleteLevel", log);
        totalTime.sourceData.objTarget = variables.Bridge;
        var rated = new SavedDataBoolObject("Rated", log);
        rated.sourceData.objTarget = variables.Bridge;
        var statistics = new AnalyticsHelper(nameof(AnalyticsHelper), host.Time)
        {
            analyticController = controller,
            levelIndex = variables.CurrentLevelIndex,
            totalTimeToCompleteLevel = totalTime,
            winCount = Int("WinCount", log, variables),
            rewardBombCount = Int("RewardBombCount", log, variables),
            rewardEggCount = Int("RewardEggCount", log, variables),
            bestLevelIndex = Int("BestLevelIndex", log, variables),
            rated = rated,
        };
        // The upper bound is the largest int there is, so for these counters the range only rules
        // out negative numbers.
        foreach (var counter in new[] { statistics.winCount, statistics.rewardBombCount, statistics.rewardEggCount, statistics.bestLevelIndex })
        {
            App.Composition.StoredProfileBounds.Clamp(host, counter, 0, int.MaxValue);
        }

        // NaN needs the finite test, as NaN < 0 is false and would pass; -3.5 and infinity also
        // end as 0.
        if (!double.IsFinite(totalTime.Value) || totalTime.Value < 0d)
        {
            // Logged before the reset, while the rejected value can still be read.
            log.Warning($"The stored {totalTime.DataKey} {totalTime.Value} is no time; 0 is kept.");
            totalTime.Value = 0d;
        }

        return statistics;
    }

    private static SavedDataIntObject Int(string name, Log log, GameVariables variables)
    {
        var variable = new SavedDataIntObject(name, log);
        variable.sourceData.objTarget = variables.Bridge;
        return variable;
    }
}
