using System.Globalization;

namespace GameComponents.Levels.Fairness;

/// <summary>How the bot fared on one level of the manifest at one skill over all its seeds; stars are counted over the wins.</summary>
public sealed record LevelFairness(int Level, string Name, string Skill, IReadOnlyList<LevelTrial> Trials, TimeSpan WorkTime, IReadOnlyList<string> Errors)
    : FairnessSummary(Trials, Errors)
{
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(Fair ? "fair  " : "UNFAIR")} level {Level,3} {Name} ({Skill}): {WinRate * 100,5:F1} % won, stars {WinsWithStars(1)}/{WinsWithStars(2)}/{WinsWithStars(3)}, {MedianBallsLeft,4:F1} balls left, {MedianShots:F0} shots, {MedianGameSeconds:F0} s of play, {WorkTime.TotalSeconds:F1} s to measure");
}
