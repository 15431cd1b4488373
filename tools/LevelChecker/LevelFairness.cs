using System.Globalization;

namespace LevelChecker;

/// <summary>How the bot fared on one level at one skill over all its seeds; stars are counted over the wins.</summary>
public sealed record LevelFairness(int Level, string Name, string Skill, IReadOnlyList<LevelTrial> Trials, TimeSpan WorkTime, IReadOnlyList<string> Errors)
{
    /// <summary>A level is fair when the bot wins it in at least this share of its seeds.</summary>
    public const double FairWinRate = 0.8;

    public int Games => Trials.Count;

    public int Wins => Trials.Count(trial => trial.Result.Won);

    public double WinRate => Games == 0 ? 0 : Wins / (double)Games;

    public bool Fair => WinRate >= FairWinRate && Errors.Count == 0;

    /// <summary>The wins that earned exactly <paramref name="stars"/> stars.</summary>
    public int WinsWithStars(int stars) => Trials.Count(trial => trial.Result.Won && trial.Result.Stars == stars);

    /// <summary>The mean stars of the wins; 0 without a win.</summary>
    public double MeanStars => Wins == 0 ? 0 : Trials.Where(trial => trial.Result.Won).Average(trial => (double)trial.Result.Stars);

    public double MedianBallsLeft => Median(Trials.Select(trial => (double)trial.Result.BallsLeft));

    public double MedianShots => Median(Trials.Select(trial => (double)trial.Result.ShotsUsed));

    public double MedianGameSeconds => Median(Trials.Select(trial => trial.PlaySeconds));

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }

        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Fair ? "fair  " : "UNFAIR")} level {Level,3} {Name} ({Skill}): {WinRate * 100,5:F1} % won, stars {WinsWithStars(1)}/{WinsWithStars(2)}/{WinsWithStars(3)}, {MedianBallsLeft,4:F1} balls left, {MedianShots:F0} shots, {MedianGameSeconds:F0} s of play, {WorkTime.TotalSeconds:F1} s to measure");
}
