using System.Globalization;

namespace GameComponents.Levels;

/// <summary>
/// A level's own star thresholds: fractions of its maximum score, one per star, rising. The game shows
/// a level's stars at these; a list it cannot use leaves the level at the default thresholds.
/// </summary>
public static class StarThresholds
{
    public const int MaxStars = 3;

    /// <summary>Why the list cannot be used, or none when it can.</summary>
    public static string? Problem(IReadOnlyList<float> percents)
    {
        ArgumentNullException.ThrowIfNull(percents);
        if (percents.Count is 0 or > MaxStars)
        {
            return string.Create(CultureInfo.InvariantCulture, $"it lists {percents.Count} thresholds, not 1 to {MaxStars}");
        }

        for (var i = 0; i < percents.Count; i++)
        {
            if (!float.IsFinite(percents[i]) || percents[i] <= 0f)
            {
                return string.Create(CultureInfo.InvariantCulture, $"threshold {percents[i]} is not a number above 0");
            }

            if (i > 0 && percents[i] < percents[i - 1])
            {
                return string.Create(CultureInfo.InvariantCulture, $"threshold {percents[i]} is below the one before it");
            }
        }

        return null;
    }

    /// <summary>
    /// The stars a final score earns: one for each threshold the progress (the score over the level's
    /// maximum score, as the level status computes it) has reached, at most <see cref="MaxStars"/>.
    /// </summary>
    public static int StarsFor(IReadOnlyList<float> percents, int score, int maxLevelScore)
    {
        ArgumentNullException.ThrowIfNull(percents);
        if (maxLevelScore <= 0)
        {
            return 0;
        }

        var progress = (float)score / maxLevelScore;
        var stars = 0;
        for (var i = 0; i < Math.Min(percents.Count, MaxStars); i++)
        {
            if (percents[i] <= progress)
            {
                stars++;
            }
        }

        return stars;
    }
}
