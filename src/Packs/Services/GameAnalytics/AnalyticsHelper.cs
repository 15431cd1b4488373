/*
 * Times each level from load to win and turns the outcome into saved statistics, user properties
 * and a win event. TriggerStartLoadLevel stamps the clock and LogWinLevel measures from that
 * stamp, so a level's load must be signalled before its win. LogWinLevel updates the saved values
 * first and then reports them, while the reward triggers raise one counter and report it straight
 * away. Unset variables and an unset controller are tolerated.
 */
using System.Globalization;
using Engine;
using Packs.Analytics;
using Packs.DataManager;

namespace GameComponents.AnalyticsHelper;

/// <summary>
/// The game's statistics (best level, wins, time to win, rewards taken), kept in persistent
/// variables and reported as user properties, with a win event per level. The counters stop at
/// their largest value.
/// </summary>
public sealed class AnalyticsHelper(string name, FrameClock time) : Packs.SharedAssetObject(name)
{
    public AnalyticController? analyticController;
    public SavedDataIntObject? levelIndex;
    public SavedDataDoubleObject? totalTimeToCompleteLevel;
    public SavedDataIntObject? winCount;
    public SavedDataIntObject? rewardBombCount;
    public SavedDataIntObject? rewardEggCount;
    public SavedDataIntObject? bestLevelIndex;
    public SavedDataBoolObject? rated;

    /// <summary>
    /// Stays 0 until the first load and is not cleared by a win, so a second win without a new load
    /// is measured from the same stamp.
    /// </summary>
    private float _timeLevelLoad;

    public void TriggerStartLoadLevel()
    {
        RaiseBestLevel();
        _timeLevelLoad = GetTime();
    }

    public void LogWinLevel()
    {
        RaiseBestLevel();
        CountOne(winCount);
        var seconds = GetTime() - _timeLevelLoad;
        if (totalTimeToCompleteLevel is not null)
        {
            totalTimeToCompleteLevel.Value += seconds;
        }

        var level = levelIndex?.Value ?? 0;
        // Only the event's time is rounded, halves to the even number: 12.5 gives 12 and 13.5
        // gives 14.
        analyticController?.LogWinLevel(level, (int)Math.Round(seconds, MidpointRounding.ToEven));
        SetProperty("BestLevelIndex", Text(bestLevelIndex?.Value ?? 0));
        SetProperty("WinCount", Text(winCount?.Value ?? 0));
        // Truncates where the event rounds: a total of 59.9 is sent as 59.
        SetProperty("TotalTimeToCompleteLevel", Math.Truncate(totalTimeToCompleteLevel?.Value ?? 0).ToString("0", CultureInfo.InvariantCulture));
        SetProperty("Rated", (rated?.Value ?? false).ToString());
    }

    public void TriggerRewardBomb() => Count(rewardBombCount, "RewardBombCount");

    public void TriggerRewardEgg() => Count(rewardEggCount, "RewardEggCount");

    public void TriggerShared() => SetProperty("Shared", "true");

    private float GetTime() => time.RealtimeSinceStartup;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Count(SavedDataIntObject? counter, string property)
    {
        // Unlike in LogWinLevel, an unset counter sends nothing instead of 0.
        if (counter is null)
        {
            return;
        }

        CountOne(counter);
        SetProperty(property, Text(counter.Value));
    }

    /// <summary>A counter stops at its largest value rather than wrap around to a negative one.</summary>
    private static void CountOne(SavedDataIntObject? counter)
    {
        if (counter is not null && counter.Value < int.MaxValue)
        {
            counter.AddInt(1);
        }
    }

    private void RaiseBestLevel()
    {
        if (bestLevelIndex is not null && levelIndex is not null)
        {
            bestLevelIndex.Value = Math.Max(bestLevelIndex.Value, levelIndex.Value);
        }
    }

    private void SetProperty(string key, string value) => analyticController?.SetUserProperty(key, value);
}
