using App.Composition;
using App.Scenes.Level;
using App.Texts;
using GameComponents.Daily;

namespace App.Daily;

/// <summary>
/// How a daily level is played: the day's one scored attempt (its result kept in the data file,
/// its streak and best score) or practice, which keeps nothing; both go home to the map afterwards.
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
        if (root.Autoplay is not null)
        {
            return;
        }

        var texts = root.Catalog.Texts;
        var line = result.Won ? texts.Format(TextKeys.OutsideWon, result.Stars, result.Score) : texts.Get(TextKeys.OutsideLost);
        if (scored)
        {
            line += " " + texts.Format(TextKeys.DailyStreak, root.Variables.Daily.StreakOn(DailyDate.Today(root.Host.WallClock)));
        }

        root.ShowMap();
        root.Toasts.InvokeEventShowToast(line);
    }
}
