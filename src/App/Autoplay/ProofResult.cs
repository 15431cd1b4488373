namespace App.Autoplay;

/// <summary>
/// What the bot found over its seeds of one level: how often it won, the shots and balls left (medians
/// over its wins), and the score shares it would ask for one, two and three stars.
/// </summary>
public sealed record ProofResult(int Seeds, int Wins, double MedianShots, double MedianBallsLeft, IReadOnlyList<float> StarThresholds, IReadOnlyList<string> Errors)
{
    /// <summary>A level is fair when the bot at middle skill wins it in at least this share of its seeds.</summary>
    public const double FairWinRate = 0.8;

    public double WinRate => Seeds == 0 ? 0 : Wins / (double)Seeds;

    public bool Fair => WinRate >= FairWinRate && Errors.Count == 0;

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
