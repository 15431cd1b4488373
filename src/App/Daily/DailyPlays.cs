using App.Composition;
using App.Scenes.Level;
using GameComponents.Daily;
using GameComponents.Popups;

namespace App.Daily;

/// <summary>
/// How a daily level is played: the day's one scored attempt (its result kept in the data file, with
/// the streak and the best score) or practice, which keeps nothing. Both go home to the map, whose
/// daily popup opens again with how it went.
/// </summary>
public static class DailyPlays
{
    public static OutsidePlay Scored(AppRoot root, FairDailyLevel level)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(level);
        var today = DailyDate.Today(root.Host.WallClock);
        var counts = level.Date == today && root.Variables.Daily.CanScore(today);
        return new OutsidePlay(level.Record, "daily " + DailyDate.Write(level.Date), result =>
        {
            if (counts)
            {
                root.Variables.Daily.RecordScored(today, result.Won, result.Score);
            }

            GoHome(root, result, counts);
        });
    }

    public static OutsidePlay Practice(AppRoot root, FairDailyLevel level)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(level);
        return new OutsidePlay(level.Record, "daily practice " + DailyDate.Write(level.Date), result => GoHome(root, result, scored: false));
    }

    private static void GoHome(AppRoot root, LevelResult result, bool scored)
    {
        var played = new PlayedResult(result.Won, result.Stars, result.Score);
        root.Flow.ShowMap(popups => popups.Daily.OpenWithResult(played, scored));
    }
}
