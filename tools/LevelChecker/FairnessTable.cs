using System.Globalization;
using System.Text;

namespace LevelChecker;

/// <summary>The fairness figures as a CSV table, one row per level.</summary>
public static class FairnessTable
{
    public const string Header = "level,name,seeds,wins,win_rate,median_balls_left,median_stars,mean_stars,median_shots,median_play_seconds,fair";

    public static string Write(IEnumerable<LevelFairness> levels)
    {
        var text = new StringBuilder().AppendLine(Header);
        foreach (var level in levels)
        {
            text.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{level.Level},{level.Name},{level.Seeds},{level.Wins},{level.WinRate:F3},{level.MedianBallsLeft:F1},{level.MedianStars:F1},{level.MeanStars:F2},{level.MedianShots:F1},{level.MedianGameSeconds:F1},{(level.Fair ? "yes" : "no")}"));
        }

        return text.ToString();
    }
}
