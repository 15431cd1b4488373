using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace GameComponents.Versus;

/// <summary>Rows of random colours across the whole field: a round's starting board and the rows pushed in at the top.</summary>
public static class VersusRows
{
    /// <summary>The cells of row <paramref name="row"/> that lie in the field, left to right.</summary>
    public static IEnumerable<GridPosition> Cells(int row)
    {
        var first = (row & 1) != 0 ? 1 : 0;
        for (var x = first; x < PlayField.Columns; x++)
        {
            yield return new GridPosition(x, row);
        }
    }

    public static int CellCount(int row) => (row & 1) != 0 ? PlayField.Columns - 1 : PlayField.Columns;

    /// <summary>
    /// A level record of <paramref name="rows"/> full rows below the top line, each ball of a colour drawn
    /// from <paramref name="random"/>; only the top row holds the board, and the launcher has
    /// <paramref name="ballCount"/> balls.
    /// </summary>
    public static BallLevelDataFormat StartingRecord(RandomNumbers random, IReadOnlyList<BallTypeId> colours, int rows, int ballCount, float radius)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(colours);
        var balls = new List<BallData>();
        for (var row = 0; row > -rows; row--)
        {
            foreach (var cell in Cells(row))
            {
                var local = GridGeometry.GridToLocal(cell, radius);
                balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = Pick(random, colours).Id });
            }
        }

        return new BallLevelDataFormat
        {
            ballCount = ballCount,
            ballsData = balls,
            sourceBallType = SourceBallType.TopDefine,
            sourceBallData = new Vector2(0f, HoldLine(0, radius)),
        };
    }

    /// <summary>Balls above this local height hold the board: the row <paramref name="topRow"/> does, the one below it does not.</summary>
    public static float HoldLine(int topRow, float radius) => (topRow - 0.5f) * GridGeometry.YSpace(radius);

    public static BallTypeId Pick(RandomNumbers random, IReadOnlyList<BallTypeId> colours)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(colours);
        return colours[random.Range(0, colours.Count)];
    }
}
