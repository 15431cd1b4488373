namespace GameComponents.Levels.Fairness;

/// <summary>
/// Sets a level's star thresholds from the scores of its measured wins: one star for any win (half the
/// lowest winning score), three for about the best third of the wins, two for about the best two
/// thirds. Ties move a threshold up rather than let more than half the wins reach three stars.
/// </summary>
public static class StarThresholdChooser
{
    /// <summary>At most this share of the wins may earn three stars.</summary>
    public const double MostThreeStarWins = 0.5;

    /// <summary>The thresholds as shares of <paramref name="maxLevelScore"/>, or none without a win to go by.</summary>
    public static float[]? Choose(IReadOnlyList<int> winningScores, int maxLevelScore)
    {
        ArgumentNullException.ThrowIfNull(winningScores);
        if (winningScores.Count == 0 || maxLevelScore <= 0)
        {
            return null;
        }

        var scores = winningScores.Order().ToArray();
        var one = Math.Max(1, scores[0] / 2);
        var three = AtLeast(scores, Share(scores.Length, 1, 3), (int)Math.Floor(scores.Length * MostThreeStarWins));
        var two = AtLeast(scores, Share(scores.Length, 2, 3), scores.Length);
        if (two >= three)
        {
            two = scores.Where(score => score < three).DefaultIfEmpty(three).Max();
        }

        two = Math.Max(two, one + 1);
        three = Math.Max(three, two);
        return [Percent(one, maxLevelScore), Percent(two, maxLevelScore), Percent(three, maxLevelScore)];
    }

    /// <summary>The wins of <paramref name="count"/> that make up the share, rounded, at least one.</summary>
    private static int Share(int count, int numerator, int denominator) =>
        Math.Max(1, (int)Math.Round(count * numerator / (double)denominator, MidpointRounding.AwayFromZero));

    /// <summary>
    /// The score that the best <paramref name="wanted"/> wins reach; when ties would let more than
    /// <paramref name="most"/> reach it, the next higher score, or one above the best when none is.
    /// </summary>
    private static int AtLeast(int[] ascending, int wanted, int most)
    {
        var score = ascending[ascending.Length - wanted];
        while (ascending.Count(value => value >= score) > most)
        {
            var higher = ascending.Where(value => value > score).ToArray();
            score = higher.Length > 0 ? higher.Min() : ascending[^1] + 1;
        }

        return score;
    }

    /// <summary>Half a point below the score, so the float the game compares reaches it exactly at that score.</summary>
    private static float Percent(int score, int maxLevelScore) => (float)Math.Round((score - 0.5) / maxLevelScore, 5);
}
