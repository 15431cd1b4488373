/*
 * Turns measured LevelFairness figures into two CSV texts, one with a row per level and one with a
 * row per trial. Both methods only build strings; Program.Fairness writes them to disk.
 */
using System.Globalization;
using System.Text;

namespace LevelChecker;

/// <summary>The fairness figures as a CSV table, one row per level.</summary>
public static class FairnessTable
{
    /// <summary>
    /// The names must stay in the order of the fields that Write interpolates, since nothing else
    /// ties a column to its value.
    /// </summary>
    public const string Header = "level,name,seeds,wins,win_rate,median_balls_left,median_stars,mean_stars,median_shots,median_play_seconds,fair";

    public static string Write(IEnumerable<LevelFairness> levels)
    {
        var text = new StringBuilder().AppendLine(Header);
        foreach (var level in levels)
        {
            // The invariant culture keeps the decimal point: under a culture with decimal commas,
            // 0.850 would become 0,850 and split into two columns.
            text.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{level.Level},{level.Name},{level.Seeds},{level.Wins},{level.WinRate:F3},{level.MedianBallsLeft:F1},{level.MedianStars:F1},{level.MeanStars:F2},{level.MedianShots:F1},{level.MedianGameSeconds:F1},{(level.Fair ? "yes" : "no")}"));
        }

        return text.ToString();
    }

    public const string TrialsHeader = "level,seed,won,shots,balls_left,stars,score";

    /// <summary>One row per level and seed (seeds count from 1).</summary>
    public static string WriteTrials(IEnumerable<LevelFairness> levels)
    {
        var text = new StringBuilder().AppendLine(TrialsHeader);
        foreach (var level in levels)
        {
            // Trials are in seed order and FairnessRun starts at seed 1, so index 0 is seed 1.
            for (var i = 0; i < level.Trials.Count; i++)
            {
                var trial = level.Trials[i];
                text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{level.Level},{i + 1},{(trial.Won ? 1 : 0)},{trial.ShotsUsed},{trial.BallsLeft},{trial.Stars},{trial.Score}"));
            }
        }

        return text.ToString();
    }
}
