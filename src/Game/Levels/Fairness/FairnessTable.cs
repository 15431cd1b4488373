using System.Globalization;
using System.Text;

namespace GameComponents.Levels.Fairness;

/// <summary>The fairness figures as CSV tables: one row per level, and one per level and seed.</summary>
public static class FairnessTable
{
    /// <summary>The first seven columns count the stars over the wins, the same way in every run.</summary>
    public const string Header = "level,skill,games,wins,one_star,two_stars,three_stars,name,win_rate,mean_stars,median_balls_left,median_shots,median_play_seconds,fair";

    public const string TrialsHeader = "level,skill,seed,won,shots,balls_left,stars,score";

    public static string Write(IEnumerable<LevelFairness> levels)
    {
        var text = new StringBuilder().AppendLine(Header);
        foreach (var level in levels)
        {
            text.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{level.Level},{level.Skill},{level.Games},{level.Wins},{level.WinsWithStars(1)},{level.WinsWithStars(2)},{level.WinsWithStars(3)},{level.Name},{level.WinRate:F3},{level.MeanStars:F2},{level.MedianBallsLeft:F1},{level.MedianShots:F1},{level.MedianGameSeconds:F1},{(level.Fair ? "yes" : "no")}"));
        }

        return text.ToString();
    }

    public static string WriteTrials(IEnumerable<LevelFairness> levels)
    {
        var text = new StringBuilder().AppendLine(TrialsHeader);
        foreach (var level in levels)
        {
            foreach (var trial in level.Trials)
            {
                text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{level.Level},{level.Skill},{trial.Seed},{(trial.Won ? 1 : 0)},{trial.ShotsUsed},{trial.BallsLeft},{trial.Stars},{trial.Score}"));
            }
        }

        return text.ToString();
    }
}
