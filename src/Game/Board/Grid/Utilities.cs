/*
 * Answers which cells of the hexagonal grid touch, and walks outwards from a cell. The pairwise
 * cell test is the base of the overloads for cell lists and for balls, which are first turned into
 * their cells. The neighbour enumerations repeat that test's row-parity rule, so the two must
 * change together. Nothing here checks the playing field's bounds, so results can include cells
 * outside it.
 */
namespace GameComponents.GameView.BallStore;

/// <summary>Neighbourhood on the grid of offset rows, where odd rows are shifted left by half a cell.</summary>
public static class Utilities
{
    /// <summary>A cell counts as its own neighbour.</summary>
    public static bool IsNeighbour(GridPosition pos1, GridPosition pos2)
    {
        if (pos1 == pos2)
        {
            return true;
        }

        var rowDistance = Math.Abs(pos1.Y - pos2.Y);
        if (rowDistance > 1)
        {
            return false;
        }

        // Odd rows lean left, so a cell there touches the same column and the one before it in the
        // rows above and below; even rows touch the same column and the one after. Thus (3, -1)
        // touches (2, 0) and (3, 0), but not (4, 0).
        if (rowDistance == 1)
        {
            return pos1.X == pos2.X
                || (pos1.IsOddRow && pos1.X == pos2.X + 1)
                || (!pos1.IsOddRow && pos1.X + 1 == pos2.X);
        }

        return Math.Abs(pos1.X - pos2.X) == 1;
    }

    public static bool IsNeighbour(IEnumerable<GridPosition> listGridPos1, IEnumerable<GridPosition> listGridPos2)
    {
        // The inner sequence is walked once per outer cell, so a lazy one is copied first to avoid
        // evaluating it repeatedly; an empty side gives false.
        var second = listGridPos2 as IReadOnlyCollection<GridPosition> ?? [.. listGridPos2];
        foreach (var pos1 in listGridPos1)
        {
            foreach (var pos2 in second)
            {
                if (IsNeighbour(pos1, pos2))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public static bool IsNeighbour(BallLevel ballLevel, IBallView ball1, IBallView ball2) =>
        IsNeighbour(ToGridPositions(ballLevel, ball1), ToGridPositions(ballLevel, ball2));

    /// <summary>Left, right, up, down, then the two diagonal cells on the side the row leans to.</summary>
    public static void LoopNeighbourGridPosition(GridPosition pos, Action<GridPosition>? actionLoop)
    {
        if (actionLoop is null)
        {
            return;
        }

        var (x, y) = (pos.X, pos.Y);
        var diagonalX = pos.IsOddRow ? x - 1 : x + 1;
        actionLoop(new GridPosition(x - 1, y));
        actionLoop(new GridPosition(x + 1, y));
        actionLoop(new GridPosition(x, y + 1));
        actionLoop(new GridPosition(x, y - 1));
        actionLoop(new GridPosition(diagonalX, y + 1));
        actionLoop(new GridPosition(diagonalX, y - 1));
    }

    /// <summary>The six neighbours in the order of <see cref="LoopNeighbourGridPosition"/>, without a callback.</summary>
    public static void FillNeighbourGridPositions(GridPosition pos, Span<GridPosition> into)
    {
        // The span needs at least six slots; a shorter one throws once its end is reached.
        var (x, y) = (pos.X, pos.Y);
        var diagonalX = pos.IsOddRow ? x - 1 : x + 1;
        into[0] = new GridPosition(x - 1, y);
        into[1] = new GridPosition(x + 1, y);
        into[2] = new GridPosition(x, y + 1);
        into[3] = new GridPosition(x, y - 1);
        into[4] = new GridPosition(diagonalX, y + 1);
        into[5] = new GridPosition(diagonalX, y - 1);
    }

    /// <summary>Every cell within <paramref name="maxDistance"/> steps, found ring by ring.</summary>
    public static HashSet<GridPosition> GetListGridPositionHaveDistanceFrom(GridPosition startPoint, int maxDistance)
    {
        var scanned = new HashSet<GridPosition>();
        var scanning = new HashSet<GridPosition>();
        var next = new HashSet<GridPosition> { startPoint };
        // Zero or a negative distance skips the loop and leaves the start cell alone; distance 1
        // gives 7 cells and distance 2 gives 19.
        for (var ring = 0; ring < maxDistance; ring++)
        {
            scanned.UnionWith(scanning);
            scanning = next;
            next = [];
            foreach (var position in scanning)
            {
                LoopNeighbourGridPosition(position, neighbour =>
                {
                    // A neighbour lies in the ring before, the same ring or the next one, so
                    // excluding the first two leaves only new cells.
                    if (!scanning.Contains(neighbour) && !scanned.Contains(neighbour))
                    {
                        next.Add(neighbour);
                    }
                });
            }
        }

        scanned.UnionWith(scanning);
        scanned.UnionWith(next);
        return scanned;
    }

    /// <summary>Every cell a ball occupies, in the order of its positions.</summary>
    public static List<GridPosition> ToGridPositions(BallLevel ballLevel, IBallView ball)
    {
        var points = ball.AllLocalPositions;
        var cells = new List<GridPosition>(points.Length);
        foreach (var point in points)
        {
            cells.Add(ballLevel.LocalPositionToGridPosition(point));
        }

        return cells;
    }
}
