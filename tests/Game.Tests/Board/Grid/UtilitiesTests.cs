/*
 * Checks the neighbour rules of the staggered grid: which cells touch, the order in which they are
 * visited, and how far a number of steps reaches. The pair test and the neighbour loop are held to
 * the same six cells, so changing the row lean in just one of them breaks a test.
 */
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Grid;

public sealed class UtilitiesTests
{
    /// <summary>
    /// Even rows touch x + 1 in the rows above and below, odd rows touch x - 1: (3, 2) meets (4,
    /// 3), but (3, 1) meets (2, 2). A cell counts as its own neighbour, as (5, 5) shows.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 2, true)]
    [InlineData(3, 1, 4, 2, false)]
    [InlineData(3, 2, 4, 3, true)]
    [InlineData(3, 2, 2, 3, false)]
    [InlineData(5, 5, 5, 5, true)]
    [InlineData(0, 0, 0, 2, false)]
    [InlineData(0, 0, 2, 0, false)]
    [InlineData(0, 0, -1, 0, true)]
    [InlineData(0, -1, -1, -2, true)]
    [InlineData(0, -1, 1, -2, false)]
    public void Neighbour_test_follows_the_row_lean(int x1, int y1, int x2, int y2, bool expected)
    {
        Assert.Equal(expected, Utilities.IsNeighbour(new GridPosition(x1, y1), new GridPosition(x2, y2)));
        Assert.Equal(expected, Utilities.IsNeighbour(new GridPosition(x2, y2), new GridPosition(x1, y1)));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(0, -1)]
    public void Six_neighbours_come_in_fixed_order_and_all_pass_the_test(int x, int y)
    {
        var origin = new GridPosition(x, y);
        var visited = new List<GridPosition>();
        Utilities.LoopNeighbourGridPosition(origin, visited.Add);

        var a = origin.IsOddRow ? x - 1 : x + 1;
        Assert.Equal(
            [new(x - 1, y), new(x + 1, y), new(x, y + 1), new(x, y - 1), new(a, y + 1), new(a, y - 1)],
            visited);
        Assert.All(visited, n => Assert.True(Utilities.IsNeighbour(origin, n)));
    }

    /// <summary>
    /// Passing means that the null action raises no exception.
    /// </summary>
    [Fact]
    public void Looping_without_an_action_does_nothing() =>
        Utilities.LoopNeighbourGridPosition(new GridPosition(0, 0), null);

    /// <summary>
    /// A distance d holds 1 + 3d(d + 1) cells, so 2 gives 19 and 4 gives 61; a negative distance
    /// still gives the start cell.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 7)]
    [InlineData(2, 19)]
    [InlineData(4, 61)]
    public void Cells_within_a_distance_form_hexagonal_rings(int distance, int count)
    {
        var start = new GridPosition(2, -3);
        var cells = Utilities.GetListGridPositionHaveDistanceFrom(start, distance);
        Assert.Equal(count, cells.Count);
        Assert.Contains(start, cells);
    }

    [Fact]
    public void Lists_are_neighbours_when_any_pair_is()
    {
        // (2, 0) touches (1, 0), while (3, 0) and (0, 2) are two steps from the nearest cell of
        // the pair.
        GridPosition[] wide = [new(0, 0), new(1, 0)];
        Assert.True(Utilities.IsNeighbour(wide, [new GridPosition(2, 0)]));
        Assert.False(Utilities.IsNeighbour(wide, [new GridPosition(3, 0), new GridPosition(0, 2)]));
    }
}
