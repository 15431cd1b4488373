using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.Levels;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// The board: the balls below it are the grid. There is no cell array; every query converts the
/// current positions of the active balls, so it always sees the board as it is now. Placement and
/// removal live in the other parts of this class.
/// </summary>
public partial class BallStoreView : Component
{
    public BallTemplateStore ballTemplateStore = new();
    public BallLevelIconStore? ballLevelIconStore;
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public Transform? storeTransform;
    public BallLevel? levelTemplate;
    public Rotator? rotator;

    private readonly List<BallView> _ballBuffer = [];
    private Pooler? _poolerGenerateBall;
    private BallLevel? _currentBallLevel;
    private BallLevelDataFormat? _currentData;

    public event Action? OnBallPlacedOrRemoved;

    public virtual BallLevel? BallLevel => _currentBallLevel;

    public Rotator? Rotator => rotator;

    /// <summary>The record of the live level.</summary>
    public BallLevelDataFormat? CurrentData => _currentData;

    /// <summary>All active balls anywhere below the board, depth first, children in order.</summary>
    public BallView[] Balls => [.. CurrentBalls()];

    /// <summary>
    /// The same balls as <see cref="Balls"/> without a copy, for checks made every frame. The list is
    /// reused by the next board query, so read it at once and do not keep it.
    /// </summary>
    public IReadOnlyList<BallView> ActiveBalls => CurrentBalls();

    public float TopPositionY => Transform.Position.Y;

    public virtual bool IsNeighbour(IBallView ball1, IBallView ball2) =>
        _currentBallLevel is not null && Utilities.IsNeighbour(_currentBallLevel, ball1, ball2);

    public virtual bool IsNeighbour(GridPosition pos1, GridPosition pos2) => Utilities.IsNeighbour(pos1, pos2);

    /// <summary>The first ball, in board order, that occupies the cell.</summary>
    public virtual BallView? GetBall(GridPosition gridPosition)
    {
        if (_currentBallLevel is not { } level)
        {
            return null;
        }

        foreach (var ball in CurrentBalls())
        {
            if (level.CheckBallPlacedAtGridPosition(ball, gridPosition))
            {
                return ball;
            }
        }

        return null;
    }

    /// <summary>Every ball that occupies the cell; constant balls may share it.</summary>
    public virtual List<BallView> GetBalls(GridPosition gridPosition)
    {
        var found = new List<BallView>();
        if (_currentBallLevel is not { } level)
        {
            return found;
        }

        foreach (var ball in CurrentBalls())
        {
            if (level.CheckBallPlacedAtGridPosition(ball, gridPosition))
            {
                found.Add(ball);
            }
        }

        return found;
    }

    /// <summary>How many balls occupy each cell, as <see cref="GetBalls"/> counts them, in one walk of the board.</summary>
    public Dictionary<GridPosition, int> CountBallsPerCell()
    {
        var counts = new Dictionary<GridPosition, int>();
        if (_currentBallLevel is not { } level)
        {
            return counts;
        }

        var cellsOfBall = new HashSet<GridPosition>();
        foreach (var ball in CurrentBalls())
        {
            cellsOfBall.Clear();
            var origin = ball.LocalPosition;
            foreach (var offset in ball.AllOffsetPosition)
            {
                var cell = level.LocalPositionToGridPosition(origin + offset);
                if (cellsOfBall.Add(cell))
                {
                    counts[cell] = counts.GetValueOrDefault(cell) + 1;
                }
            }
        }

        return counts;
    }

    /// <summary>Whether a ball's cell is the cell of <paramref name="worldPosition"/> or next to it.</summary>
    public virtual bool HaveLinkedBallAtPosition(Vector3 worldPosition)
    {
        if (_currentBallLevel is not { } level)
        {
            return false;
        }

        var frame = storeTransform ?? Transform;
        var local = frame.InverseTransformPoint(worldPosition);
        var cell = level.LocalPositionToGridPosition(local with { Z = 0f });
        foreach (var ball in Balls)
        {
            if (Utilities.IsNeighbour(level.LocalPositionToGridPosition(ball.LocalPosition), cell))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The colours on the board, lowest first: plain colours and the first sub-type of multi-colour balls.</summary>
    public virtual List<BallTypeId> GetAllColorBallType()
    {
        // Each colour keeps its lowest ball, ties going to the plain colours first and then to board order, so a
        // board of thousands sorts only its few colours.
        var lowest = new Dictionary<BallTypeId, (float Y, int Order)>(ReferenceEqualityComparer.Instance);
        var balls = CurrentBalls();
        for (var i = 0; i < balls.Count; i++)
        {
            if (balls[i].ballTypeId is { } type && type.HasAttribute<CanBeShootAttribute>())
            {
                KeepLowest(lowest, type, balls[i].LocalPosition.Y, i);
            }
        }

        for (var i = 0; i < balls.Count; i++)
        {
            if (balls[i].ballTypeId?.GetAttribute<SubTypeAttribute>()?.ballType is { } subType)
            {
                KeepLowest(lowest, subType, balls[i].LocalPosition.Y, balls.Count + i);
            }
        }

        var colours = new List<BallTypeId>(lowest.Keys);
        colours.Sort((a, b) => lowest[a].Y != lowest[b].Y ? lowest[a].Y.CompareTo(lowest[b].Y) : lowest[a].Order.CompareTo(lowest[b].Order));
        return colours;
    }

    /// <summary>Replaces the live level with one built from <paramref name="ballLevelData"/>.</summary>
    public virtual void Setup(BallLevelDataFormat? ballLevelData)
    {
        _currentData = ballLevelData;
        _poolerGenerateBall?.InActiveAll();
        if (_currentBallLevel is not null)
        {
            // At once, so that no query later in this call still finds an old ball.
            _currentBallLevel.SceneObject.Destroy();
            _currentBallLevel = null;
        }

        rotator?.ResetRotation();
        if (levelTemplate is null)
        {
            Host.Log.Error("The board has no level template; no level is built.", this);
            return;
        }

        _currentBallLevel = Host.Instantiate(levelTemplate, storeTransform ?? Transform);
        TemplateAndDataUtilities.GenerateLevelFromData(
            ballLevelIconStore,
            ballTemplateStore,
            _currentBallLevel,
            ballLevelData,
            (template, parent) => Host.Instantiate(template, parent));
        _currentBallLevel.Init();
        if (rotator is not null)
        {
            rotator.RotateCenter = _currentBallLevel.CanRotate ? _currentBallLevel.RotateCenter : null;
        }

        OnBallPlacedOrRemoved?.Invoke();
    }

    private static void KeepLowest(Dictionary<BallTypeId, (float Y, int Order)> lowest, BallTypeId type, float y, int order)
    {
        if (!lowest.TryGetValue(type, out var kept) || y.CompareTo(kept.Y) < 0)
        {
            lowest[type] = (y, order);
        }
    }

    /// <summary>
    /// The active balls in a buffer reused by the queries that only read them; callers must not keep
    /// it or call out while walking it.
    /// </summary>
    private List<BallView> CurrentBalls()
    {
        _ballBuffer.Clear();
        SceneObject.GetComponentsInChildren(_ballBuffer);
        return _ballBuffer;
    }

    protected override void Awake() => _poolerGenerateBall = new Pooler(Host.Log);
}
