/*
 * Runs the level designer from a plan and a seed and judges what comes out. Most tests go through
 * Build, which writes the sketch as grid text and parses it again, so the record they examine has
 * passed through the text form a level file has. The record then goes to the shared checker for
 * soundness and, for patterns and pictures, to the design score. Tests that ask about single cells
 * look at the sketch itself. All randomness comes from the fixed seeds, so a failure repeats on
 * the next run.
 */
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Authoring.Design;

namespace Game.Tests.Levels.Authoring.Design;

public sealed class LevelDesignerTests
{
    private static readonly BallCatalog Catalog = new();
    private static readonly LevelRecordChecker Checker = new(Catalog);

    /// <summary>
    /// The cases come from the designer's own list of names, so a pattern added there is tested
    /// without a change here; pictures and shapes work the same way.
    /// </summary>
    public static TheoryData<string> Patterns() => [.. ColourPatterns.Names];

    public static TheoryData<string> Pictures() => [.. SeaPictures.All.Select(picture => picture.Name)];

    public static TheoryData<string> Shapes() => [.. BoardShapes.Names];

    /// <summary>
    /// Hands back the grid text as well as the record, so that a failing test can print the board
    /// it judged. A sketch whose text does not parse cleanly fails here, before any assertion of
    /// the calling test.
    /// </summary>
    private static BallLevelDataFormat Build(LevelDesignPlan plan, int seed, out string text)
    {
        text = LevelDesigner.Design(plan, new Random(seed)).ToGridText("a test level", 40);
        var parsed = LevelTextGrid.Parse(text);
        Assert.Empty(parsed.Errors);
        return parsed.Data;
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Every_pattern_makes_a_sound_board_that_reads_as_a_design(string pattern)
    {
        var rows = pattern == ColourPatterns.Spiral ? 9 : 8;
        var data = Build(new LevelDesignPlan(LevelGoal.Rescue, "RGBY", rows, pattern, "rect") { Targets = 3, Specials = new Dictionary<char, int> { ['i'] = 4 } }, 5, out var text);
        // The problems and the drawn board are put into the message, because a bare count would
        // not show which rule the pattern broke.
        Assert.True(Checker.Check(data.ToJson()).Count == 0, string.Join("; ", Checker.Check(data.ToJson())) + "\n" + text);
        var score = LevelDesignScore.Of(data, Catalog);
        Assert.True(score.LooksDesigned, score.Describe() + "\n" + text);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_is_drawn_on_whole_rows_and_makes_a_sound_board_that_reads_as_a_design(string name)
    {
        var picture = SeaPictures.Find(name);
        // The drawing is checked before it is used, so a row of the wrong length is reported as
        // such and not as a fault of the finished board.
        Assert.Empty(picture.MisdrawnRows());
        // A picture is named in the same place of the plan as a pattern, and the board gets as
        // many rows as the drawing has.
        var data = Build(new LevelDesignPlan(LevelGoal.Clear, "RGBYP", picture.Rows.Count, name, "rect"), 3, out var text);
        Assert.Empty(Checker.Check(data.ToJson()));
        var score = LevelDesignScore.Of(data, Catalog);
        Assert.True(score.LooksDesigned, score.Describe() + "\n" + text);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_hangs_from_the_top_row_and_stays_mirrored_with_its_specials_in_pairs(string shape)
    {
        var plan = new LevelDesignPlan(LevelGoal.Clear, "RGB", 9, "rings", shape) { Specials = new Dictionary<char, int> { ['='] = 4, ['^'] = 2 } };
        var sketch = LevelDesigner.Design(plan, new Random(11));
        // Equal counts mean that the walk from the top row reached each cell; a cell cut off from
        // it would make the second count smaller.
        Assert.Equal(sketch.Cells.Count, BoardShapes.HangingFromTop(sketch.Cells.Keys.ToHashSet()).Count);
        // Comparing the values and not only the cells is what shows that a special on one side has
        // its twin on the other.
        Assert.All(sketch.Cells, entry => Assert.Equal(entry.Value, sketch[entry.Key.Mirrored]));
        Assert.Equal(4, sketch.Cells.Count(entry => entry.Value == '='));
    }

    [Fact]
    public void The_same_plan_and_seed_give_the_same_board_and_another_seed_another()
    {
        // Each Build starts a new Random from its seed, so no state carries over from one board to
        // the next. The whole text is compared, header included.
        var plan = new LevelDesignPlan(LevelGoal.Rescue, "RGBYP", 9, "mirror", "funnel") { Targets = 3, Specials = new Dictionary<char, int> { ['?'] = 3 } };
        Build(plan, 42, out var first);
        Build(plan, 42, out var again);
        Build(plan, 43, out var other);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(LevelGoal.Rescue, "Panda", 3, 0)]
    [InlineData(LevelGoal.Stars, "Star", 0, 3)]
    [InlineData(LevelGoal.Clear, "Penguin", 0, 0)]
    public void The_goal_sets_the_icon_and_what_is_to_be_won(LevelGoal goal, string icon, int targets, int stars)
    {
        var data = Build(new LevelDesignPlan(goal, "RGBY", 8, "checkers", "rect") { Targets = targets, Stars = stars }, 9, out var text);
        Assert.Equal(icon, data.ballLevelIcon.ToString());
        // Targets and stars are counted differently in the record: three targets leave
        // requireTargetRecuse at 0, while three stars set it to 3.
        Assert.Equal(targets, data.ballsData!.Count(ball => ball.ballTypeId == BallTypeNames.Target));
        Assert.Equal(stars, data.ballsData!.Count(ball => ball.ballTypeId == BallTypeNames.Star));
        Assert.Equal(stars, data.requireTargetRecuse);
        Assert.Empty(Checker.Check(data.ToJson()));
        Assert.Contains("rows:", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_built_around_a_special_gives_it_a_part_of_the_pattern_up_to_its_most()
    {
        var sketch = LevelDesigner.Design(new LevelDesignPlan(LevelGoal.Clear, "RGB", 9, "rings", "rect") { Theme = ('i', 12) }, new Random(4));
        // The theme's 12 is an upper limit, not an exact count. Half of it must be reached for the
        // special to count as part of the pattern, and none may sit in row 0, where the board
        // hangs.
        Assert.InRange(sketch.Cells.Count(entry => entry.Value == 'i'), 6, 12);
        Assert.DoesNotContain(sketch.Cells, entry => entry.Value == 'i' && entry.Key.Row == 0);
    }

    [Fact]
    public void A_board_held_by_a_stone_hangs_on_it_and_turns_about_it()
    {
        var data = Build(new LevelDesignPlan(LevelGoal.Clear, "RGBY", 9, ColourPatterns.Spiral, BoardShapes.Disc) { HeldByStone = true, Turning = true }, 2, out _);
        var stone = Assert.Single(data.ballsData!, ball => ball.ballTypeId == BallTypeNames.Source);
        // The stone's position must be both the holding point and the centre of rotation. The
        // three are compared exactly, so they must come out as the same floats.
        Assert.Equal((SourceBallType.TargetBall, stone.position, stone.position), (data.sourceBallType, data.sourceBallData, data.rotateCenter));
        Assert.True(data.canRotate);
        Assert.Empty(Checker.Check(data.ToJson()));
    }

    [Fact]
    public void A_misdrawn_picture_row_is_refused_by_its_name()
    {
        // A name that is neither a pattern nor a picture stops the design with an exception that
        // quotes it.
        var problem = Assert.Throws<ArgumentException>(() => LevelDesigner.Design(new LevelDesignPlan(LevelGoal.Clear, "RGB", 3, "nowhere", "rect"), new Random(1)));
        Assert.Contains("no pattern 'nowhere'", problem.Message, StringComparison.Ordinal);
        // The three rows are equally long, but an odd row has ten cells where an even one has
        // eleven, so only index 1 is reported.
        Assert.Equal([1], new SeaPicture("bent", ["...........", "...........", "..........."]).MisdrawnRows());
    }
}
