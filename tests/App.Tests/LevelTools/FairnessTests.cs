/*
 * Puts the fairness tools through their paces: the chart writer, the option parser and the named
 * bot skills. The chart tests write a PNG to a temporary path of its own, decode it with SkiaSharp
 * and probe single pixels, so their coordinates depend on the chart's margins and bar width. The
 * other tests work in memory, on argument arrays and on the list of skills.
 */
using LevelChecker;
using static Tests.Shared.Content.PlayedLevels;

namespace App.Tests.LevelTools;

public sealed class FairnessTests
{
    /// <summary>
    /// Both levels have 20 games; level 2 wins 10 where level 1 wins 20, so only the second bar
    /// should be red.
    /// </summary>
    [Fact]
    public void The_chart_draws_a_bar_per_level_red_for_an_unfair_one()
    {
        var path = Path.Combine(Path.GetTempPath(), $"fairness-{Guid.NewGuid():N}.png");
        try
        {
            FairnessChart.Write([Level(1, Games(20, 20, 3)), Level(2, Games(20, 10, 3))], path);

            // Declared inside the try, so the bitmap is disposed before the finally block deletes
            // the file.
            using var picture = SkiaSharp.SKBitmap.Decode(path);
            Assert.True(picture.Width >= 1000 && picture.Height > 400, $"{picture.Width}x{picture.Height}");
            // Bars start at x 70 and are 12 wide, so 70 + 6 = 76 is the centre of the first and 88
            // that of the second. A change to the chart's margins or bar width must be followed
            // here.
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

    [Fact]
    public void The_chart_draws_the_win_rate_at_a_second_skill_as_an_orange_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"fairness-{Guid.NewGuid():N}.png");
        try
        {
            // The bars stand at a full win rate while the second skill wins 10 of 20 on both
            // levels, so its line runs flat at half height.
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
    /// Options left out fall back to 20 seeds from seed 1, skill middle and levels 1 to
    /// int.MaxValue. Skill names are case-sensitive, and 20 seeds from 2147483640 are refused
    /// because the last would pass int.MaxValue. The zeros and empty names in refused rows are
    /// never compared.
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
        if (ok)
        {
            Assert.Equal((seeds, firstSeed, skill, first, last), (options.Seeds, options.FirstSeed, options.SkillName, options.FirstLevel, options.LastLevel));
            Assert.Equal(Enumerable.Range(firstSeed, seeds), options.SeedList);
        }
    }

    [Fact]
    public void The_skills_by_name_play_differently_from_weak_to_sharp()
    {
        Assert.Equal(["weak", "shaky", "middle", "sharp"], App.Autoplay.BotSkill.Named.Select(named => named.Name));
        // Keeps the order checked above, so zipping the list with itself shifted by one gives the
        // pairs weak-shaky, shaky-middle and middle-sharp.
        var skills = App.Autoplay.BotSkill.Named.Select(named => named.Skill).ToList();
        // Each skill looks at the board at least as finely and aims at least as steadily as the one before, and better at one of them.
        Assert.True(skills.Zip(skills.Skip(1)).All(pair => pair.First.Directions <= pair.Second.Directions && pair.First.AimErrorDegrees >= pair.Second.AimErrorDegrees
            && (pair.First.Directions < pair.Second.Directions || pair.First.AimErrorDegrees > pair.Second.AimErrorDegrees)));
    }
}
