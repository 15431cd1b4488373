/*
 * Checks the arithmetic on finished games, without playing any: the median, the fairness verdict,
 * the star counts and the two text tables. The trials and levels are made by the shared helpers in
 * PlayedLevels, so each expected figure can be worked out from the numbers in the test.
 */
using GameComponents.Levels.Fairness;
using static Tests.Shared.Content.PlayedLevels;

namespace Game.Tests.Levels;

/// <summary>The figures of the bot's play on a level, and their tables.</summary>
public sealed class FairnessFiguresTests
{
    /// <summary>
    /// Values come unsorted, so the median has to order them itself: 4, 1, 3, 2 gives (2 + 3) / 2 =
    /// 2.5. An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { }, 0)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two_middle_ones(double[] values, double expected) =>
        Assert.Equal(expected, FairnessSummary.Median(values));

    /// <summary>
    /// The limit itself is fair: 16 of 20 is 0.8, while 15 of 20 is 0.75.
    /// </summary>
    [Theory]
    [InlineData(16, 0, true)]
    [InlineData(15, 0, false)]
    [InlineData(20, 1, false)]
    public void A_level_is_fair_at_four_wins_in_five_without_errors(int wins, int errors, bool fair)
    {
        var level = Level(1, Games(20, wins, stars: 3), [.. Enumerable.Repeat("boom", errors)]);
        Assert.Equal(fair, level.Fair);
    }

    [Fact]
    public void Stars_are_counted_over_the_wins_only()
    {
        // Two losses that would have shown stars on the bar, and wins of 1, 2, 2 and 3 stars.
        var trials = new[] { Trial(1, true, 1), Trial(2, false, 2), Trial(3, true, 2), Trial(4, true, 2), Trial(5, false, 3), Trial(6, true, 3) };
        var level = Level(4, trials);

        Assert.Equal((6, 4, 1, 2, 1), (level.Games, level.Wins, level.WinsWithStars(1), level.WinsWithStars(2), level.WinsWithStars(3)));
        // The four wins have 1 + 2 + 2 + 3 = 8 stars, so the mean is 2.0; with the losses in it
        // would be 13 / 6.
        Assert.Equal(2.0, level.MeanStars);
    }

    [Fact]
    public void The_table_starts_with_the_star_spread_of_each_level_and_the_trials_name_skill_and_seed()
    {
        var trials = new[] { Trial(5, true, 1, score: 610), Trial(6, true, 3, score: 980), Trial(7, false, 0, score: 300) };
        var level = Level(4, trials, skill: "weak");

        var table = FairnessTable.Write([level]).TrimEnd().Split(Environment.NewLine);
        var rows = FairnessTable.WriteTrials([level]).TrimEnd().Split(Environment.NewLine);

        Assert.StartsWith("level,skill,games,wins,one_star,two_stars,three_stars,", FairnessTable.Header, StringComparison.Ordinal);
        Assert.Equal([FairnessTable.Header, "4,weak,3,2,1,0,1,level_004,0.667,2.00,5.0,10.0,20.0,no"], table);
        Assert.Equal([FairnessTable.TrialsHeader, "4,weak,5,1,10,5,1,610", "4,weak,6,1,10,5,3,980", "4,weak,7,0,10,0,0,300"], rows);
    }
}
