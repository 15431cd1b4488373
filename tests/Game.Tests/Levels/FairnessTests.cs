/*
 * Covers the fairness report on levels: the median, the verdict per level, the table, the chart
 * and the command-line options. The verdict comes from the wins, the number of seeds played and
 * the errors. Table and chart are both written from the same LevelFairness values, which the tests
 * build directly, so no level is played here.
 */
using LevelChecker;

namespace Game.Tests.Levels;

public sealed class FairnessTests
{
    /// <summary>
    /// The inputs are unsorted on purpose: 4, 1, 3, 2 has the middle values 2 and 3, giving 2.5. An
    /// empty list gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { }, 0)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two_middle_ones(double[] values, double expected) =>
        Assert.Equal(expected, LevelFairness.Median(values));

    /// <summary>
    /// With 20 seeds the border is 16 wins, 16 / 20 = 0.8, while 15 give 0.75. A single error makes
    /// a level unfair even with 20 wins.
    /// </summary>
    [Theory]
    [InlineData(16, 0, true)]
    [InlineData(15, 0, false)]
    [InlineData(20, 1, false)]
    public void A_level_is_fair_at_four_wins_in_five_without_errors(int wins, int errors, bool fair)
    {
        var level = new LevelFairness(1, "level_001", 20, wins, 5, 3, 3, 10, 20, TimeSpan.Zero, [.. Enumerable.Repeat("boom", errors)]);
        Assert.Equal(fair, level.Fair);
    }

    [Fact]
    public void The_table_has_one_row_per_level_under_its_header()
    {
        var table = FairnessTable.Write([new LevelFairness(4, "level_004", 20, 17, 6.5, 2, 2.4, 21, 30.5, TimeSpan.Zero, [])]);
        // The rate 17 / 20 is written as 0.850, and 2.4 gets two decimals where its neighbours get
        // one. TrimEnd removes the final line break, which would otherwise add an empty row.
        Assert.Equal([FairnessTable.Header, "4,level_004,20,17,0.850,6.5,2.0,2.40,21.0,30.5,yes"], table.TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void The_chart_draws_a_bar_per_level_red_for_an_unfair_one()
    {
        // A unique name keeps parallel runs from writing to the same picture.
        var path = Path.Combine(Path.GetTempPath(), $"fairness-{Guid.NewGuid():N}.png");
        try
        {
            FairnessChart.Write([Level(1, wins: 20), Level(2, wins: 10)], path);

            using var picture = SkiaSharp.SKBitmap.Decode(path);
            Assert.True(picture.Width >= 1000 && picture.Height > 400, $"{picture.Width}x{picture.Height}");
            // Bars start at x = 70 and follow every 12 pixels, so the probes hit x = 76 for level
            // 1 and x = 88 for level 2, low enough to meet even a short bar. A change to the
            // chart's margins or bar width has to be matched here.
            var unfairBar = picture.GetPixel(70 + 12 + 6, picture.Height - 70);
            var fairBar = picture.GetPixel(70 + 6, picture.Height - 70);
            Assert.True(unfairBar.Red > 200 && unfairBar.Green < 100, $"unfair bar is {unfairBar}");
            Assert.True(fairBar.Green > fairBar.Red, $"fair bar is {fairBar}");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static LevelFairness Level(int number, int wins) =>
        new(number, $"level_{number:000}", 20, wins, 5, 3, 3, 10, 20, TimeSpan.Zero, []);

    /// <summary>
    /// A lone level number is a range of one, and seeds default to 20. The zeros of refused rows
    /// are not compared, since options are read only after success.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seeds", "30", "--levels", "5-9", "--out", "x" }, true, 30, 5, 9)]
    [InlineData(new[] { "--levels", "7" }, true, 20, 7, 7)]
    [InlineData(new[] { "--seeds", "0" }, false, 0, 0, 0)]
    [InlineData(new[] { "--levels", "9-5" }, false, 0, 0, 0)]
    [InlineData(new[] { "--seeds" }, false, 0, 0, 0)]
    [InlineData(new[] { "--colour", "red" }, false, 0, 0, 0)]
    public void Fairness_options_are_read_or_refused(string[] args, bool ok, int seeds, int first, int last)
    {
        Assert.Equal(ok, FairnessOptions.TryParse(args, out var options));
        if (ok)
        {
            Assert.Equal((seeds, first, last), (options.Seeds, options.FirstLevel, options.LastLevel));
        }
    }
}
