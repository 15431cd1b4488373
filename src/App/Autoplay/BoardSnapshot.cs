/*
 * Copies the board into a lookup from cell to ball, so that a shot can be tried out without
 * changing the board. Take fills it once and nothing updates it later, so a changed board needs a
 * new snapshot. GroupAround floods outwards from a landing cell to find what would link, and
 * LeftUnheldWithout floods from the holding cells to find what a removed set would leave hanging.
 */
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace App.Autoplay;

/// <summary>The board as cells, for asking "what if" without touching the real balls.</summary>
internal sealed class BoardSnapshot
{
    private readonly Dictionary<GridPosition, BallView> _cells = [];
    private readonly HashSet<GridPosition> _holding = [];

    private BoardSnapshot()
    {
    }

    public static BoardSnapshot Take(BallStoreView board, BallLevel level)
    {
        var snapshot = new BoardSnapshot();
        foreach (var ball in board.Balls)
        {
            // Balls with this attribute get no cells, so here they neither occupy, link nor hold.
            // A ball with a null type is kept, since null does not equal true.
            if (ball.ballTypeId?.HasAttribute<ConstAttribute>() == true)
            {
                continue;
            }

            foreach (var cell in Utilities.ToGridPositions(level, ball))
            {
                // A ball is stored under each cell it covers; if two balls share a cell, the later
                // one replaces the earlier.
                snapshot._cells[cell] = ball;
                if (board.IsSourceBall(ball))
                {
                    snapshot._holding.Add(cell);
                }
            }
        }

        return snapshot;
    }

    public bool Occupied(GridPosition cell) => _cells.ContainsKey(cell);

    /// <summary>Rows below the top count up, so that among equal shots the deeper one wins.</summary>
    public int Depth(GridPosition cell) => -cell.Y;

    /// <summary>The cells of the balls that a ball of <paramref name="type"/> at <paramref name="start"/> would link with.</summary>
    public HashSet<GridPosition> GroupAround(GridPosition start, BallTypeId type)
    {
        // The start cell is not added up front and may be empty, in which case the result leaves
        // it out.
        var group = new HashSet<GridPosition>();
        var frontier = new Queue<GridPosition>();
        frontier.Enqueue(start);
        while (frontier.Count > 0)
        {
            var cell = frontier.Dequeue();
            Utilities.LoopNeighbourGridPosition(cell, neighbour =>
            {
                // Neighbours are tested against the shot's type, not that of the ball they were
                // reached from. The group doubles as the visited set, which ends the search.
                if (!group.Contains(neighbour) && _cells.TryGetValue(neighbour, out var ball)
                    && BallStoreView.CheckBallTypeCanLink(ball.ballTypeId, type))
                {
                    group.Add(neighbour);
                    frontier.Enqueue(neighbour);
                }
            });
        }

        return group;
    }

    /// <summary>How many balls, and how many of them targets, would lose their hold once <paramref name="removed"/> is gone.</summary>
    public (int Dropped, int Targets) LeftUnheldWithout(HashSet<GridPosition> removed)
    {
        var held = new HashSet<GridPosition>();
        var frontier = new Queue<GridPosition>();
        foreach (var cell in _holding)
        {
            if (!removed.Contains(cell) && held.Add(cell))
            {
                frontier.Enqueue(cell);
            }
        }

        while (frontier.Count > 0)
        {
            Utilities.LoopNeighbourGridPosition(frontier.Dequeue(), neighbour =>
            {
                // Removed cells do not pass the hold on. Add comes last, so only cells that
                // qualify are marked, and each is queued once.
                if (_cells.ContainsKey(neighbour) && !removed.Contains(neighbour) && held.Add(neighbour))
                {
                    frontier.Enqueue(neighbour);
                }
            });
        }

        var dropped = 0;
        var targets = 0;
        foreach (var (cell, ball) in _cells)
        {
            // Targets count whether removed or left hanging, dropped cells only when hanging. In a
            // column of three held by its top, with the lower two as targets, removing the middle
            // gives (1, 2).
            var goes = removed.Contains(cell) || !held.Contains(cell);
            if (goes && ball.ballTypeId?.HasAttribute<TargetBallAttribute>() == true)
            {
                targets++;
            }

            if (!removed.Contains(cell) && !held.Contains(cell))
            {
                dropped++;
            }
        }

        return (dropped, targets);
    }
}
