/*
 * Checks the generated journey of levels, from its plan to the files and options around it. One
 * plan, built from the default seed, is shared by the tests that look at its make-up; each planned
 * level is also turned into grid text, parsed back and handed to the level checker. The remaining
 * tests cover the difficulty curve, the round trip of the journey file and the sampling of every
 * nth level, and need no plan.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using LevelChecker;
using LevelChecker.Journey;

namespace App.Tests.LevelTools;

public sealed class JourneyTests
{
    /// <summary>
    /// Static, so the plan is built once although xunit makes a new instance of the class for each
    /// test. The tests only read it.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, JourneyLevel> Plan = JourneyPlan.Plan(JourneyFile.DefaultSeed);

    [Fact]
    public void The_plan_lays_out_every_level_after_the_hand_made_ones_the_same_way_from_its_seed()
    {
        // The keys are put in order first, because a dictionary promises none. A missing level, an
        // extra one or a planned hand-made one all fail here.
        Assert.Equal(Enumerable.Range(1, JourneyPlan.Levels).Except(JourneyPlan.HandMade), Plan.Keys.Order());
        var again = JourneyPlan.Plan(JourneyFile.DefaultSeed);
        Assert.All(Plan, entry => Assert.Equal(entry.Value.Title, again[entry.Key].Title));
        // The two title sequences count as different as soon as one title differs, so another seed
        // need not change every level.
        Assert.NotEqual(Plan.Values.Select(level => level.Title), JourneyPlan.Plan(JourneyFile.DefaultSeed + 1).Values.Select(level => level.Title));
    }

    [Fact]
    public void The_plan_has_tall_boards_levels_built_around_one_special_pictured_bosses_and_rests()
    {
        Assert.True(Plan.Values.Count(level => level.Tall) >= 20, $"{Plan.Values.Count(level => level.Tall)} tall levels");
        Assert.All(Plan.Values.Where(level => level.Tall), level => Assert.InRange(level.Plan.Rows, 24, 48));
        var themes = Plan.Values.Where(level => level.Plan.Theme is not null).Select(level => level.Plan.Theme!.Value.Letter).ToHashSet();
        Assert.True(themes.IsSupersetOf(['i', 'C', '^']), "themes: " + string.Join(", ", themes));
        // The bosses checked are levels 20, 40 and so on up to 200; the rests below are those
        // ending in 1.
        Assert.All(Enumerable.Range(1, 10).Select(band => Plan[band * 20]), boss => Assert.True(boss.Boss && boss.Plan.IsPicture, boss.Title));
        Assert.All(Plan.Values.Where(level => level.Number % 10 == 1), rest => Assert.True(rest.Rest && rest.Plan.Specials.Count == 0, rest.Title));
        Assert.All(Plan.Values.Where(level => level.Intro && level.Plan.Specials.Count > 0), intro => Assert.True(intro.Plan.IsPicture, intro.Title));
    }

    [Fact]
    public void Every_planned_level_is_laid_out_as_a_sound_board_that_reads_as_a_design()
    {
        var writer = new JourneyWriter(new ContentFolder(Path.GetTempPath()), new JourneyFile());
        var checker = new LevelRecordChecker(new BallCatalog());
        Assert.All(Plan.Values, level =>
        {
            // The text goes straight from the writer to the parser without touching the disk.
            // Parse errors are checked first, so a malformed grid is reported as such and not as a
            // failed level check.
            var parsed = LevelTextGrid.Parse(writer.GridText(level, 50));
            Assert.Empty(parsed.Errors);
            Assert.Empty(checker.Check(parsed.Data.ToJson()));
        });
    }

    [Theory]
    [InlineData(13, 21, 19, 20)]
    [InlineData(143, 141, 149, 150)]
    public void Difficulty_rises_through_each_ten_to_the_boss_and_rests_after(int start, int rest, int late, int boss)
    {
        // Compares the rest of the following ten with the late level before it: 31 against 19, and
        // 151 against 149. Even a later rest must stay easier.
        Assert.True(JourneyCalibration.Difficulty(rest + 10) < JourneyCalibration.Difficulty(late));
        Assert.True(JourneyCalibration.Difficulty(start) < JourneyCalibration.Difficulty(late));
        Assert.True(JourneyCalibration.Difficulty(late) < JourneyCalibration.Difficulty(boss));
        Assert.True(JourneyCalibration.Difficulty(boss + 1) < JourneyCalibration.Difficulty(boss));
    }

    [Fact]
    public void The_journey_file_keeps_its_seed_layouts_and_ball_counts()
    {
        var file = new JourneyFile { Seed = 77 };
        // Level 13 has a ball count of its own, 41. The 0 of level 200 stands for none, so
        // BallCount returns the 150 passed in as its fallback.
        file.Levels[13] = (2, 41);
        file.Levels[200] = (0, 0);
        var read = JourneyFile.Read(file.Write());
        Assert.Equal(77, read.Seed);
        Assert.Equal([(13, (2, 41)), (200, (0, 0))], read.Levels.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal((2, 41, 150), (read.Layout(13), read.BallCount(13, 150), read.BallCount(200, 150)));
        Assert.Throws<InvalidDataException>(() => JourneyFile.Read("level layout ballCount\n13 two 40"));
        Assert.Throws<InvalidDataException>(() => JourneyFile.Read("13 2"));
    }

    [Fact]
    public void Every_nth_level_of_a_range_is_a_sample()
    {
        Assert.True(FairnessOptions.TryParse(["--levels", "20-200", "--every", "45"], out var options));
        // Steps are counted from the start of the range and not from level 1: 20, 20 + 45 = 65,
        // and so on to 200, which is still included.
        Assert.Equal([20, 65, 110, 155, 200], Enumerable.Range(1, 200).Where(options.Includes));
        Assert.False(FairnessOptions.TryParse(["--every", "0"], out _));
    }
}
