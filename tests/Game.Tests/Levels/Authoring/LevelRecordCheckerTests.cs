/*
 * Feeds levels to the record checker and looks at the list of problems it returns, where an empty
 * list means a sound level. Boards that can be drawn go through CheckGrid, which parses them and
 * passes the record on as JSON. Mistakes that a drawing cannot express, such as a position between
 * cells or broken JSON, are written as JSON by hand. The messages are part of what is tested,
 * since each case looks for its own wording.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Levels.Authoring;

public sealed class LevelRecordCheckerTests
{
    private readonly LevelRecordChecker _checker = new(new BallCatalog());

    /// <summary>
    /// Adds a legend line for Alien to each header; a header may bring a legend line of its own,
    /// and both then apply. Parse errors are not looked at here, only what the checker says of the
    /// record.
    /// </summary>
    private IReadOnlyList<string> CheckGrid(string header, string rows) =>
        _checker.Check(LevelTextGrid.Parse(header + "\nlegend: A = Alien\nrows:\n" + rows).Data.ToJson());

    [Fact]
    public void A_sound_level_has_no_problem() =>
        Assert.Empty(CheckGrid("ballCount: 10", "R G B T\n R G B"));

    /// <summary>
    /// Row and column count characters of the drawing, so '1 3' is the S in ' R S G', the second
    /// ball of that row. Holding point and centre of rotation name the same ball.
    /// </summary>
    [Fact]
    public void A_rotating_board_held_by_a_source_ball_with_a_hidden_star_has_no_problem() =>
        Assert.Empty(CheckGrid("ballCount: 10\nicon: Star\ncanRotate: true\nrotateCenter: 1 3\nhold: 1 3\nrequireTargetRecuse: 1\nlegend: h = Star+Blue", "R G h\n R S G\nB R G"));

    /// <summary>
    /// One matching problem is enough, so a board may have others besides. In the first case the
    /// held ball is a G, a colour that can be popped. In the third the Alien of the top row also
    /// covers the cell of the R below it. An identifier such as Quartz passes the legend and is
    /// caught only by the checker.
    /// </summary>
    [Theory]
    [InlineData("ballCount: 5\nhold: 1 3", "R G B\n R G G", "a colour one match would pop")]
    [InlineData("ballCount: 5\ncanRotate: true\nrotateCenter: 0 40", "R G B", "outside the play field")]
    [InlineData("ballCount: 5", "R A . G\n . R", "two balls in cell (2, -1)")]
    [InlineData("ballCount: 5", "R . . . . . . . . . . A", "outside the play field")]
    [InlineData("ballCount: 5", "T T", "no shootable colour")]
    [InlineData("ballCount: 0", "R R", "no ball to shoot")]
    [InlineData("ballCount: 5\nrequireTargetRecuse: 3", "R T", "only 1 targets")]
    [InlineData("ballCount: 5\nlegend: s = Star", "R s", "star level with TargetRecuse 0")]
    [InlineData("ballCount: 5\nlegend: s = Source", "s s", "TargetRecuse is 0 and no colour ball")]
    [InlineData("ballCount: 5\nlegend: q = Quartz", "R q", "unknown ball identifier 'Quartz'")]
    public void Each_kind_of_mistake_is_found(string header, string rows, string expected) =>
        Assert.Contains(CheckGrid(header, rows), p => p.Contains(expected, StringComparison.Ordinal));

    /// <summary>
    /// Rows lie 0.866 apart and the board hangs from what is above the sourceBallData line. With
    /// the line at -0.4 and the only ball at -0.866, nothing holds it and the whole board falls.
    /// Star thresholds must be above 0 and must not go down, and a list that is present may not be
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0.3,"y":0},"ballTypeId":"Red"}]}""", "off the grid")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"},{"position":{"x":0,"y":0},"ballTypeId":"Blue"}]}""", "two balls in cell (0, 0)")]
    [InlineData("""{"ballCount":3,"ballsData":[""", "parse error")]
    [InlineData("""{"ballCount":3}""", "no \"ballsData\"")]
    [InlineData("", "missing or empty")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":-0.866},"ballTypeId":"Red"}],"sourceBallData":{"x":0,"y":-0.4}}""", "the whole board falls")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"sourceBallType":1,"sourceBallData":{"x":4,"y":0}}""", "no ball at (4, 0) to hold")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"sourceBallType":7}""", "not a holding rule")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"starsPercent":[0.6,0.5]}""", "starsPercent cannot be used: threshold 0.5 is below")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"starsPercent":[0,0.5]}""", "starsPercent cannot be used: threshold 0 is not")]
    [InlineData("""{"ballCount":3,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"starsPercent":[]}""", "starsPercent cannot be used: it lists 0")]
    public void Records_written_by_hand_are_checked_too(string json, string expected) =>
        Assert.Contains(_checker.Check(json), p => p.Contains(expected, StringComparison.Ordinal));

    /// <summary>
    /// Red and Blue in one cell are refused, but a Constant may lie with another ball. The icon has
    /// to be given: without it the record reads as Panda, which needs a target on the board.
    /// </summary>
    [Fact]
    public void A_constant_ball_may_share_a_cell() =>
        Assert.Empty(_checker.Check("""{"ballCount":3,"ballLevelIcon":1,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"},{"position":{"x":0,"y":0},"ballTypeId":"Constant"}],"sourceBallData":{"x":0,"y":-0.4}}"""));

    [Theory]
    [InlineData("icon: Panda", "R G B", "the icon is Panda but the board has no target to rescue")]
    [InlineData("icon: Star", "R G T", "the icon is Star but the board has no star")]
    [InlineData("icon: Penguin\nrequireTargetRecuse: 1\nlegend: h = Star+Blue", "R G h", "the icon is Penguin on a star level")]
    [InlineData("icon: Panda\nrequireTargetRecuse: 1\nlegend: h = Star+Blue", "R T h", "the icon is Panda on a star level")]
    public void An_icon_that_does_not_match_the_goal_is_refused_naming_the_icons_allowed(string header, string rows, string expected)
    {
        // Exactly one problem is allowed, so each board must be sound in everything but its icon.
        var problem = Assert.Single(CheckGrid("ballCount: 5\n" + header, rows));
        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
        Assert.EndsWith("use Star on a level with stars, Panda on one with targets to rescue, Penguin on one to clear", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Penguin passes on a board with a target too: targets are needed for Panda but do not rule
    /// out a level to clear. Only stars do that.
    /// </summary>
    [Theory]
    [InlineData("icon: Panda", "R G T")]
    [InlineData("icon: Penguin", "R G B")]
    [InlineData("icon: Penguin", "R G T")]
    [InlineData("icon: Star\nrequireTargetRecuse: 1\nlegend: h = Star+Blue", "R G h")]
    public void An_icon_that_matches_the_goal_passes(string header, string rows) =>
        Assert.Empty(CheckGrid("ballCount: 5\n" + header, rows));

    /// <summary>
    /// An icon number outside the known ones survives the reading of the JSON, so it is the checker
    /// that has to refuse it.
    /// </summary>
    [Fact]
    public void A_record_with_an_icon_number_the_game_has_no_picture_for_is_refused() =>
        Assert.Contains(_checker.Check("""{"ballCount":3,"ballLevelIcon":7,"ballsData":[{"position":{"x":0,"y":0},"ballTypeId":"Red"}],"sourceBallData":{"x":0,"y":-0.4}}"""), p => p.StartsWith("ballLevelIcon 7 is no icon", StringComparison.Ordinal));
}
