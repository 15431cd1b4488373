/*
 * Parses levels written as text, a header of 'key: value' lines followed by drawn rows, and checks
 * the record and the errors that come back. Parse does not throw on a mistake but lists it in
 * Errors, so the tests of good input first ask for an empty list and then read Data. The rows are
 * placed by character: neighbouring cells are two characters apart, and odd rows are shifted by
 * one.
 */
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Levels.Authoring;

public sealed class LevelTextGridTests
{
    [Fact]
    public void Rows_run_down_from_row_zero_and_odd_rows_are_indented()
    {
        // The raw string drops the indentation of its closing quotes, so the single space left
        // before 'T B' is the shift of an odd row.
        var result = LevelTextGrid.Parse("""
            # a comment
            ballCount: 12
            icon: Star
            requireTargetRecuse: 2
            legend: x = RedBlue
            rows:
            R . x
             T B
            """);

        Assert.Empty(result.Errors);
        var data = result.Data;
        Assert.Equal((12, GameComponents.Levels.BallLevelIcon.Star, 2), (data.ballCount, data.ballLevelIcon, data.requireTargetRecuse));
        // Positions are turned back into grid cells, which compares whole numbers instead of
        // floats.
        var cells = data.ballsData!.Select(b => (b.ballTypeId, GridGeometry.LocalToGrid(new(b.position, 0f), 0.5f))).ToList();
        // Rows count downwards as 0, -1 and so on, and the first ball of row 1 is in grid column
        // 1, not 0. The dot makes no ball but keeps its place, so x lands in column 2.
        Assert.Equal([("Red", new GridPosition(0, 0)), ("RedBlue", new GridPosition(2, 0)), ("Target", new GridPosition(1, -1)), ("Blue", new GridPosition(2, -1))], cells);
        // Without a 'hold' line the board hangs from a height between row 0 and row 1, which are
        // 0.866 apart, so only the top row is above it.
        Assert.True(data.sourceBallData.Y is < 0f and > -0.866f);
    }

    [Fact]
    public void A_rotating_board_hangs_on_the_ball_the_header_names_and_turns_about_its_centre()
    {
        var result = LevelTextGrid.Parse("canRotate: true\nrotateCenter: 1 3\nhold: 1 3\nrows:\nR G B\n R S G");

        Assert.Empty(result.Errors);
        var data = result.Data;
        // Character 3 of row 1 is the S. Its position must turn up unchanged as both the centre
        // and the holding point.
        var source = data.ballsData!.Single(b => b.ballTypeId == "Source").position;
        Assert.True(data.canRotate);
        Assert.Equal(source, data.rotateCenter);
        Assert.Equal((GameComponents.Levels.SourceBallType.TargetBall, source), (data.sourceBallType, data.sourceBallData));
    }

    [Fact]
    public void The_header_gives_the_level_its_own_star_thresholds()
    {
        var result = LevelTextGrid.Parse("starsPercent: 0.45 0.8125 1.2\nrows:\nR G B");

        Assert.Empty(result.Errors);
        Assert.Equal([0.45f, 0.8125f, 1.2f], result.Data.starsPercent!);
        // A header without the key leaves null and not an empty list, which the record checker
        // would refuse. Thresholds above 1, such as 1.2, are allowed.
        Assert.Null(LevelTextGrid.Parse("rows:\nR G B").Data.starsPercent);
    }

    [Fact]
    public void A_stacked_legend_letter_puts_several_balls_in_one_cell()
    {
        var result = LevelTextGrid.Parse("icon: Star\nrequireTargetRecuse: 1\nlegend: h = Star+Blue\nrows:\nR h");

        Assert.Empty(result.Errors);
        // The first ball is the plain R. The two after it come from the one letter h, in the order
        // in which the legend names them.
        var stacked = result.Data.ballsData!.Skip(1).ToList();
        Assert.Equal(["Star", "Blue"], stacked.Select(b => b.ballTypeId));
        Assert.Equal(stacked[0].position, stacked[1].position);
    }

    [Fact]
    public void Every_ball_type_of_the_catalog_has_a_letter_of_its_own()
    {
        // Each default letter must stand for a single ball, as a letter for a stack would not give
        // a type a letter of its own. A type added to the catalog without a letter fails on the
        // next line.
        var lettered = LevelTextLegend.Defaults.Values.Select(ids => Assert.Single(ids)).ToHashSet();
        Assert.All(new GameComponents.BallTypes.BallCatalog().All, type => Assert.Contains(type.Id, lettered));
    }

    /// <summary>
    /// Columns are counted in characters, so 'hold: 1 0' points at the leading space of ' R' and
    /// finds no ball. A first row that starts with a space is between two cells, because only odd
    /// rows are shifted. Thresholds may not fall, and a fourth one is refused where three are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("rotateCenter: 0 0\nrows:\nR", "'rotateCenter' needs 'canRotate: true'")]
    [InlineData("hold: 0 2\nrows:\nR", "no ball at row 0, column 2")]
    [InlineData("hold: 1 0\nrows:\nR\n R", "no ball at row 1, column 0")]
    [InlineData("hold: middle\nrows:\nR", "cannot use 'hold: middle'")]
    [InlineData("canRotate: maybe\nrows:\nR", "cannot use 'canRotate: maybe'")]
    [InlineData("legend: k = Constant+\nrows:\nR", "cannot use 'legend: k = Constant+'")]
    [InlineData("rows:\n R", "between two cells")]
    [InlineData("rows:\nQ", "'Q' is not in the legend")]
    [InlineData("ballCount: lots\nrows:\nR", "cannot use 'ballCount: lots'")]
    [InlineData("icon: Dragon\nrows:\nR", "cannot use 'icon: Dragon'")]
    [InlineData("just words\nrows:\nR", "expected 'key: value'")]
    [InlineData("starsPercent: 0.5 0.4\nrows:\nR", "cannot use 'starsPercent: 0.5 0.4'")]
    [InlineData("starsPercent: 0.5 lots\nrows:\nR", "cannot use 'starsPercent: 0.5 lots'")]
    [InlineData("starsPercent:\nrows:\nR", "cannot use 'starsPercent:'")]
    [InlineData("starsPercent: 0.1 0.2 0.3 0.4\nrows:\nR", "cannot use 'starsPercent: 0.1 0.2 0.3 0.4'")]
    public void Mistakes_are_reported_with_their_place(string text, string expected) =>
        Assert.Contains(LevelTextGrid.Parse(text).Errors, e => e.Contains(expected, StringComparison.Ordinal));

    /// <summary>
    /// These cases check the second half of the message, which tells the writer what the key takes.
    /// The key list in the last case is cut short, so it is found inside the message and not at its
    /// end.
    /// </summary>
    [Theory]
    [InlineData("icon: Dragon", "cannot use 'icon: Dragon': it takes Panda, Penguin, Star")]
    [InlineData("hold: middle", "cannot use 'hold: middle': it takes 'top' or the 'row column' of the holding ball")]
    [InlineData("canRotate: maybe", "cannot use 'canRotate: maybe': it takes true or false")]
    [InlineData("ballCount: lots", "cannot use 'ballCount: lots': it takes a whole number")]
    [InlineData("colour: red", "cannot use 'colour: red': the keys are ballCount, requireTargetRecuse, icon,")]
    public void A_value_the_header_cannot_use_is_reported_with_what_its_key_takes(string line, string expected) =>
        Assert.Contains(LevelTextGrid.Parse(line + "\nrows:\nR").Errors, e => e.EndsWith(expected, StringComparison.Ordinal) || e.Contains(expected, StringComparison.Ordinal));
}
