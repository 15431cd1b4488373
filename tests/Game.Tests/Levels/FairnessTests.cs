/*
 * Covers the fairness check from its figures to its output: the summary and tables, the chart as a
 * picture, the command line options and the bot's named skills. No game is played; the helpers at
 * the end build trials with fixed results, and the tests of figures and charts start from those.
 * The chart tests write a real image to the temp folder, decode it and read single pixels, so they
 * depend on the chart's margins and bar width.
 */
using GameComponents.Levels.Fairness;
using LevelChecker;

namespace Game.Tests.Levels;

public sealed class FairnessTests
{
    [Theory]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    [InlineData(new double[] { }, 0)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two_middle_ones(double[] values, double expected) =>
        Assert.Equal(expected, FairnessSummary.Median(values));

    [Theory]
    [InlineData(16, 0, true)]
    [InlineData(15, 0, false)]
    [InlineData(20, 1, false)]
    public void A_level_is_fair_at_four_wins_in_five_without_errors(int wins, int errors, bool fair)
    {
        // Twenty games with the first ones won, plus the given number of error messages. The last
        // case wins all 20 and is still unfair, as a single error is enough.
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
        // Two wins in three give 0.667, under the limit of 0.8, hence the 'no' at the end. The
        // mean of 2.00 is taken from the wins with 1 and 3 stars.
        Assert.Equal([FairnessTable.Header, "4,weak,3,2,1,0,1,level_004,0.667,2.00,5.0,10.0,20.0,no"], table);
        Assert.Equal([FairnessTable.TrialsHeader, "4,weak,5,1,10,5,1,610", "4,weak,6,1,10,5,3,980", "4,weak,7,0,10,0,0,300"], rows);
    }

    [Fact]
    public void The_chart_draws_a_bar_per_level_red_for_an_unfair_one()
    {
        // A new name for each run keeps tests that run at the same time from writing to one file.
        var path = Path.Combine(Path.GetTempPath(), $"fairness-{Guid.NewGuid():N}.png");
        try
        {
            FairnessChart.Write([Level(1, Games(20, 20, 3)), Level(2, Games(20, 10, 3))], path);

            using var picture = SkiaSharp.SKBitmap.Decode(path);
            Assert.True(picture.Width >= 1000 && picture.Height > 400, $"{picture.Width}x{picture.Height}");
            // The bars begin at x = 70 and are 12 pixels apart, so adding 6 hits the middle of a
            // bar: 76 for level 1 and 88 for level 2. The height is close to the foot of the bars,
            // where the half-high bar of level 2 is drawn too.
            var unfairBar = picture.GetPixel(70 + 12 + 6, picture.Height - 70);
            var fairBar = picture.GetPixel(70 + 6, picture.Height - 70);
            Assert.True(unfairBar.Red > 200 && unfairBar.Green < 100, $"unfair bar is {unfairBar}");
            Assert.True(fairBar.Green > fairBar.Red, $"fair bar is {fairBar}");
        }
        finally
        {
            // The picture is already disposed when this runs, because its scope ends with the try
            // block. Deleting a file that is not there does not throw, so a failed Write is still
            // the error reported.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_chart_draws_the_win_rate_at_a_second_skill_as_an_orange_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"fairness-{Guid.NewGuid():N}.png");
        try
        {
            // Both levels win 20 of 20 in the bars and 10 of 20 at the second skill, so the line
            // runs level at one half, and its height is the same between the bars as at their
            // centres.
            FairnessChart.Write([Level(1, Games(20, 20, 3)), Level(2, Games(20, 20, 3))], path, [Level(1, Games(20, 10, 3), skill: "shaky"), Level(2, Games(20, 10, 3), skill: "shaky")]);

            using var picture = SkiaSharp.SKBitmap.Decode(path);
            // Half way up the plot, between the centres of the two bars.
            var line = picture.GetPixel(70 + 12, 60 + 220);
            Assert.True(line.Red > 180 && line.Green is > 90 and < 170 && line.Blue < 90, $"the line is {line}");
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Left out, the options are 20 seeds from seed 1, the middle skill and all levels. A single
    /// number is a range of one level, a reversed range is refused, and skill names must match in
    /// case. Twenty seeds from 2147483640 would end at 2147483659, past the largest int of
    /// 2147483647, so that is refused as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seeds", "30", "--levels", "5-9", "--out", "x" }, true, 30, 1, "middle", 5, 9)]
    [InlineData(new[] { "--levels", "7" }, true, 20, 1, "middle", 7, 7)]
    [InlineData(new[] { "--skill", "weak", "--seeds", "5", "--first-seed", "101" }, true, 5, 101, "weak", 1, int.MaxValue)]
    [InlineData(new[] { "--skill", "sharp", "--jobs", "4" }, true, 20, 1, "sharp", 1, int.MaxValue)]
    [InlineData(new[] { "--skill", "shaky" }, true, 20, 1, "shaky", 1, int.MaxValue)]
    [InlineData(new[] { "--skill", "expert" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--skill", "Middle" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--first-seed", "-1" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--first-seed", "2147483640", "--seeds", "20" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--jobs", "0" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--seeds", "0" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--levels", "9-5" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--seeds" }, false, 0, 0, "", 0, 0)]
    [InlineData(new[] { "--colour", "red" }, false, 0, 0, "", 0, 0)]
    public void Fairness_options_are_read_or_refused(string[] args, bool ok, int seeds, int firstSeed, string skill, int first, int last)
    {
        Assert.Equal(ok, FairnessOptions.TryParse(args, out var options));
        // The figures are compared only for accepted options; the zeros in the refused cases are
        // not read.
        if (ok)
        {
            Assert.Equal((seeds, firstSeed, skill, first, last), (options.Seeds, options.FirstSeed, options.SkillName, options.FirstLevel, options.LastLevel));
            // The seeds follow one another without gaps: five from 101 are 101 to 105.
            Assert.Equal(Enumerable.Range(firstSeed, seeds), options.SeedList);
        }
    }

    [Fact]
    public void The_skills_by_name_play_differently_from_weak_to_sharp()
    {
        Assert.Equal(["weak", "shaky", "middle", "sharp"], App.Autoplay.BotSkill.Named.Select(named => named.Name));
        // Pairing the list with itself moved on by one gives the three neighbours to compare: weak
        // and shaky, shaky and middle, middle and sharp. The order checked above is what makes
        // this a climb.
        var skills = App.Autoplay.BotSkill.Named.Select(named => named.Skill).ToList();
        // Each skill looks at the board at least as finely and aims at least as steadily as the one before, and better at one of them.
        Assert.True(skills.Zip(skills.Skip(1)).All(pair => pair.First.Directions <= pair.Second.Directions && pair.First.AimErrorDegrees >= pair.Second.AimErrorDegrees
            && (pair.First.Directions < pair.Second.Directions || pair.First.AimErrorDegrees > pair.Second.AimErrorDegrees)));
    }

    /// <summary>
    /// The 10 and the 5 come back in the rows of the trials table, where a lost game shows 0 in
    /// place of the 5.
    /// </summary>
    private static LevelTrial Trial(int seed, bool won, int stars, int score = 500) =>
        new(seed, won, stars, score, 10, won ? 5 : 0, 20, 0);

    /// <summary>
    /// Seeds run from 1, and the first ones are the wins: 16 wins of 20 are seeds 1 to 16. Lost
    /// games get the same stars, which the figures must leave out.
    /// </summary>
    private static LevelTrial[] Games(int games, int wins, int stars) =>
        [.. Enumerable.Range(1, games).Select(seed => Trial(seed, seed <= wins, stars))];

    /// <summary>
    /// The number is padded to three digits, so level 4 is named level_004. Without an errors
    /// argument the level has an empty list, which a fair level needs.
    /// </summary>
    private static LevelFairness Level(int number, IReadOnlyList<LevelTrial> trials, IReadOnlyList<string>? errors = null, string skill = "middle") =>
        new(number, $"level_{number:000}", skill, trials, TimeSpan.Zero, errors ?? []);
}
