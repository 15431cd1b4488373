/*
 * Scores small hand-drawn boards whose symmetry can be counted by eye, and checks the shares for
 * mirror, half turn and runs one at a time. The Score helper turns rows into a record through the
 * text grid, so the drawings follow its rules: odd rows start with a space and a dot is an empty
 * cell. One random board gives the opposite case, which must not pass as a design.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Levels.Authoring;

public sealed class LevelDesignScoreTests
{
    /// <summary>
    /// The legend is set straight before the rows line, so it has to end with its own line break.
    /// </summary>
    private static LevelDesignScore Score(string rows, string legend = "") =>
        LevelDesignScore.Of(LevelTextGrid.Parse("ballCount: 9\n" + legend + "rows:\n" + rows).Data, new BallCatalog());

    [Theory]
    // Mirrored across the middle: every ball faces one of its kind.
    [InlineData("R G B Y P O P Y B G R\n G R Y B B B B Y R G", 1.0, 0.0, 0.0)]
    // Two of the five mirrored pairs differ.
    [InlineData("R G B Y P O P Y B R G", 0.6, 0.0, 0.0)]
    // A ball facing an empty cell counts as a pair that differs.
    [InlineData("R R . . . . . . . . .", 0.0, 0.0, 0.0)]
    public void The_mirror_share_counts_pairs_across_the_middle(string rows, double mirror, double halfTurn, double runs)
    {
        var score = Score(rows);
        // In a row of eleven the middle ball faces itself and is not counted, which leaves five
        // pairs: three that agree give 3 / 5 = 0.6.
        Assert.Equal(mirror, score.Mirror, 3);
        Assert.True(score.HalfTurn >= halfTurn);
        Assert.True(score.Runs >= runs - 1e-9, score.Describe());
    }

    [Fact]
    public void Stripes_down_a_diagonal_score_as_runs_though_they_are_not_mirrored()
    {
        var score = Score("R G B R G B R G B R G\n G B R G B R G B R G\nB R G B R G B R G B R\n R G B R G B R G B R");
        Assert.Equal(1.0, score.Runs, 3);
        Assert.True(score.LooksDesigned, score.Describe());
        // Counted by hand, 6 of the 20 mirrored pairs agree, 0.3. With the mirror under the noise
        // limit, the board can look designed only through another measure.
        Assert.True(score.Mirror < LevelDesignScore.NoiseLimit, score.Describe());
    }

    [Fact]
    public void A_board_that_makes_a_half_turn_onto_itself_scores_on_the_half_turn()
    {
        // The turn sends column c of the top row to column 10 - c of the bottom row, so the bottom
        // row is the top one backwards. The middle row lands on itself and must read the same both
        // ways.
        var score = Score("R G B Y P R G B Y P O\n O G B Y P P Y B G O\nO P Y B G R P Y B G R");
        Assert.Equal(1.0, score.HalfTurn, 3);
    }

    [Fact]
    public void Random_colours_read_as_noise()
    {
        var random = new Random(7);
        var rows = string.Join('\n', Enumerable.Range(0, 9).Select(row => (row % 2 == 1 ? " " : string.Empty) + string.Join(' ', Enumerable.Range(0, row % 2 == 1 ? 10 : 11).Select(_ => "RGBYP"[random.Next(5)]))));
        var score = Score(rows);
        Assert.False(score.LooksDesigned, score.Describe());
        // Two balls drawn from five colours agree one time in five, so chance alone gives about
        // 0.2.
        Assert.InRange(score.Value, 0.1, 0.4);
    }

    [Fact]
    public void A_star_under_a_colour_and_a_colour_moss_count_as_their_colour()
    {
        var covered = Score("R h R", "legend: h = Star+Blue\n");
        var plain = Score("R B R");
        var moss = Score("R b R");
        // Whole scores are compared by value, so each share must match and not just the verdict.
        Assert.Equal(plain, covered);
        Assert.Equal(plain, moss);
    }
}
