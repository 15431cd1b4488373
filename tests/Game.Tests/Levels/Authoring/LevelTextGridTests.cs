using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace Game.Tests.Levels.Authoring;

public sealed class LevelTextGridTests
{
    [Fact]
    public void Rows_run_down_from_row_zero_and_odd_rows_are_indented()
    {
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
        var cells = data.ballsData!.Select(b => (b.ballTypeId, GridGeometry.LocalToGrid(new(b.position, 0f), 0.5f))).ToList();
        Assert.Equal([("Red", new GridPosition(0, 0)), ("RedBlue", new GridPosition(2, 0)), ("Target", new GridPosition(1, -1)), ("Blue", new GridPosition(2, -1))], cells);
        Assert.True(data.sourceBallData.Y is < 0f and > -0.866f);
    }

    [Theory]
    [InlineData("rows:\n R", "between two cells")]
    [InlineData("rows:\nQ", "'Q' is not in the legend")]
    [InlineData("ballCount: lots\nrows:\nR", "cannot use 'ballCount: lots'")]
    [InlineData("icon: Dragon\nrows:\nR", "cannot use 'icon: Dragon'")]
    [InlineData("just words\nrows:\nR", "expected 'key: value'")]
    public void Mistakes_are_reported_with_their_place(string text, string expected) =>
        Assert.Contains(LevelTextGrid.Parse(text).Errors, e => e.Contains(expected, StringComparison.Ordinal));
}
