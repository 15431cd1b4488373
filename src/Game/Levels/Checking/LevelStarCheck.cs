using System.Globalization;
using GameComponents.Levels;
using GameComponents.Levels.Fairness;

namespace GameComponents.Levels.Checking;

/// <summary>
/// Whether a level's own star thresholds share out its measured wins at middle skill as they must:
/// every win earns at least one star, and at most half of them earn three. The wins are those kept
/// in the star trials, measured on this very record (its fingerprint); others are out of date.
/// </summary>
public static class LevelStarCheck
{
    public const string Remedy = "run the level tools' thresholds verb";

    public static IReadOnlyList<string> Check(string? json, IReadOnlyList<StarTrial>? trials)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return [];
        }

        var record = BallLevelDataFormat.FromJson(json);
        if (record.starsPercent is not { } thresholds)
        {
            return [$"it has no star thresholds of its own: {Remedy}"];
        }

        if (trials is not { Count: > 0 })
        {
            return [$"no measured play for its star thresholds: {Remedy}"];
        }

        var fingerprint = LevelFingerprint.Of(json);
        if (trials.Any(trial => trial.Record != fingerprint))
        {
            return [$"its star thresholds were measured on another version of the level: {Remedy}"];
        }

        var stars = trials.Where(trial => trial.Won).Select(trial => StarThresholds.StarsFor(thresholds, trial.Score, trial.MaxLevelScore)).ToList();
        if (stars.Count == 0)
        {
            return [$"no measured win to share stars over: {Remedy}"];
        }

        var problems = new List<string>();
        var starless = stars.Count(star => star == 0);
        if (starless > 0)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{starless} of {stars.Count} measured wins at middle skill earn no star; every win must earn one"));
        }

        var threeStars = stars.Count(star => star == StarThresholds.MaxStars) / (double)stars.Count;
        if (threeStars > StarThresholdChooser.MostThreeStarWins)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{threeStars:P0} of the measured wins at middle skill earn three stars; at most {StarThresholdChooser.MostThreeStarWins:P0} may"));
        }

        return problems;
    }
}
