using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>
/// What one special ball does on the board. The board attaches it from the catalog's table and calls
/// it through the process interfaces it implements, in the table's order.
/// </summary>
public abstract class BallBehaviour : Component
{
    private readonly HashSet<BallTypeId> _types = new(ReferenceEqualityComparer.Instance);
    private BallStoreView? _board;

    /// <summary>The board this behaviour acts on; set once when the board attaches it.</summary>
    public BallStoreView Board => _board ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a board.");

    /// <summary>The ball types this behaviour is registered for.</summary>
    public IReadOnlyCollection<BallTypeId> Types => _types;

    internal void AttachTo(BallStoreView board, IEnumerable<BallTypeId> types)
    {
        _board = board;
        _types.UnionWith(types);
    }

    protected bool IsMine(BallView ball) => ball.ballTypeId is { } type && _types.Contains(type);

    /// <summary>This behaviour's balls on the board, in board order, copied out of the board's walk without copying the rest.</summary>
    protected List<BallView> MyBalls()
    {
        var mine = new List<BallView>();
        foreach (var ball in Board.ActiveBalls)
        {
            if (IsMine(ball))
            {
                mine.Add(ball);
            }
        }

        return mine;
    }

    protected static GridPosition MainCell(BallLevel level, BallView ball) => level.LocalPositionToGridPosition(ball.LocalPosition);

    /// <summary>The first of this behaviour's balls, in board order, whose own cell is the cell or next to it.</summary>
    protected BallView? FirstNextTo(GridPosition gridPosition)
    {
        if (Board.BallLevel is not { } level)
        {
            return null;
        }

        foreach (var ball in Board.Balls)
        {
            if (IsMine(ball) && Utilities.IsNeighbour(MainCell(level, ball), gridPosition))
            {
                return ball;
            }
        }

        return null;
    }
}
