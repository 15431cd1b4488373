/*
 * Pins how GridGeometry converts between cells and local positions for balls of radius 0.5.
 * GridToLocal gives a cell's centre and LocalToGrid snaps a position back to a cell, so the first
 * test runs the two as a round trip. The others call LocalToGrid alone, at and near points where
 * two cells are equally close.
 */
using System.Numerics;
using GameComponents.GameView.BallStore;

namespace Game.Tests.Board.Grid;

public sealed class GridGeometryTests
{
    private const float R = 0.5f;
    private static readonly float HalfRoot3 = MathF.Sqrt(3f) / 2f;

    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(1, 0, 1f, 0f)]
    [InlineData(0, 1, -0.5f, 1f)]
    [InlineData(1, 1, 0.5f, 1f)]
    [InlineData(0, -1, -0.5f, -1f)]
    [InlineData(3, -2, 3f, -2f)]
    public void Grid_to_local_shifts_odd_rows_left(int x, int y, float localX, float rows)
    {
        var local = GridGeometry.GridToLocal(new GridPosition(x, y), R);
        Assert.Equal(localX, local.X, 5);
        Assert.Equal(rows * HalfRoot3, local.Y, 5);
        Assert.Equal(new GridPosition(x, y), GridGeometry.LocalToGrid(local, R));
    }

    /// <summary>
    /// Ties follow round-half-to-even: 0.5 gives 0 while 1.5 gives 2, and 0.51 is past the tie, so
    /// it gives 1. The z of 7 must have no effect.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(0.51f, 1)]
    public void Halfway_in_a_row_goes_to_the_even_column(float localX, int column) =>
        Assert.Equal(new GridPosition(column, 0), GridGeometry.LocalToGrid(new Vector3(localX, 0f, 7f), R));

    [Fact]
    public void Halfway_between_rows_zero_and_one_is_row_zero()
    {
        // Half a row is about 0.433; one percent more is enough to tip into row 1.
        var halfway = 0.5f * GridGeometry.YSpace(R);
        Assert.Equal(0, GridGeometry.LocalToGrid(new Vector3(0f, halfway, 0f), R).Y);
        Assert.Equal(1, GridGeometry.LocalToGrid(new Vector3(0f, halfway * 1.01f, 0f), R).Y);
    }

    [Fact]
    public void Odd_rows_snap_with_the_half_cell_shift()
    {
        // Row -1 cells sit at x = -0.5, 0.5, 1.5 ...: 0.4 is nearest to column 1 (x = 0.5).
        Assert.Equal(new GridPosition(1, -1), GridGeometry.LocalToGrid(new Vector3(0.4f, -0.9f, 0f), R));
    }
}
