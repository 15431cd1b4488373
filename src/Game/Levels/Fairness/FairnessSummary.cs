namespace GameComponents.Levels.Fairness;

/// <summary>
/// How the bot fared on a level over its seeds: how often it won, the stars of its wins, the shots,
/// balls left and seconds of play (medians over every game), and the star thresholds its winning
/// scores set. The level tools and the game's own proof of a made or daily level read the same figures.
/// </summary>
public record FairnessSummary(IReadOnlyList<LevelTrial> Trials, IReadOnlyList<string> Errors)
{
    /// <summary>A level is fair when the bot wins it in at least this share of its seeds.</summary>
    public const double FairWinRate = 0.8;

    public int Games => Trials.Count;

    public int Wins => Trials.Count(trial => trial.Won);

    public double WinRate => Games == 0 ? 0 : Wins / (double)Games;

    /// <summary>Won often enough, and the game logged no error while it was played.</summary>
    public bool Fair => WinRate >= FairWinRate && Errors.Count == 0;

    /// <summary>The wins that earned exactly <paramref name="stars"/> stars.</summary>
    public int WinsWithStars(int stars) => Trials.Count(trial => trial.Won && trial.Stars == stars);

    /// <summary>The mean stars of the wins; 0 without a win.</summary>
    public double MeanStars => Wins == 0 ? 0 : Trials.Where(trial => trial.Won).Average(trial => (double)trial.Stars);

    public double MedianBallsLeft => Median(Trials.Select(trial => (double)trial.BallsLeft));

    public double MedianShots => Median(Trials.Select(trial => (double)trial.ShotsUsed));

    /// <summary>The median shots of the wins alone: what the level asks of a player who wins it.</summary>
    public double MedianWinShots => Median(Trials.Where(trial => trial.Won).Select(trial => (double)trial.ShotsUsed));

    public double MedianGameSeconds => Median(Trials.Select(trial => trial.PlaySeconds));

    public IReadOnlyList<int> WinningScores => [.. Trials.Where(trial => trial.Won).Select(trial => trial.Score)];

    public int MaxLevelScore => Trials.Select(trial => trial.MaxLevelScore).DefaultIfEmpty(0).Max();

    /// <summary>The thresholds the winning scores set (<see cref="StarThresholdChooser"/>), or none without a win.</summary>
    public float[]? ChooseStarThresholds() => StarThresholdChooser.Choose(WinningScores, MaxLevelScore);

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
}
