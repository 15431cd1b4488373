using System.Globalization;

namespace LevelChecker;

/// <summary>How the bot fared on one level over all its seeds.</summary>
public sealed record LevelFairness(
    int Level,
    string Name,
    int Seeds,
    int Wins,
    double MedianBallsLeft,
    double MedianStars,
    double MeanStars,
    double MedianShots,
    double MedianGameSeconds,
    TimeSpan WorkTime,
    IReadOnlyList<string> Errors)
{
    /// <summary>Each seed's result in seed order, for the table of trials.</summary>
    public IReadOnlyList<App.Scenes.Level.LevelResult> Trials { get; init; } = [];

    /// <summary>A level is fair when the bot wins it in at least this share of its seeds.</summary>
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

    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Fair ? "fair  " : "UNFAIR")} level {Level,3} {Name}: {WinRate * 100,5:F1} % won, {MedianBallsLeft,4:F1} balls left, {MeanStars:F2} stars, {MedianShots:F0} shots, {MedianGameSeconds:F0} s of play, {WorkTime.TotalSeconds:F1} s to measure");
}
