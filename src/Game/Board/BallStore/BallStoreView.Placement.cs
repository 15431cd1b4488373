using System.Numerics;
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>What happens when a shot settles: the placement sequence and the matching rules.</summary>
public partial class BallStoreView
{
    private const int MinimumMatch = 3;

    [MayBeUnbound("A hook for a screen's reaction to a placement; the game's own parts listen to OnBallPlaced.")]
    public SceneEvent onBallPlaced = new();
    [MayBeUnbound("A hook for a screen's reaction to a shot that pops nothing; the shot chain hears it from the removal effects.")]
    public SceneEvent onBallPlacedAnyNothingToDestroy = new();

    /// <summary>The shock wave that runs through the board from where a ball settles.</summary>
    public BallStoreVibrateAnim? ballStoreVibrateAnim;

    public event Action? OnBallPlaced;

    /// <summary>Places a ball of <paramref name="ballType"/> in the cell nearest to the point and runs the placement sequence.</summary>
    public virtual void Place(BallTypeId ballType, Vector3 worldPosition)
    {
        if (_currentBallLevel is not { } level)
        {
            Host.Log.Warning("Cannot place a ball: no level is loaded.", this);
            return;
        }

        var cell = level.LocalPositionToGridPosition(level.RoundLocalPosition(StoreFrame.InverseTransformPoint(worldPosition)));
        var ball = PlaceSilence(ballType, worldPosition);
        if (ball is null)
        {
            return;
        }

        OnPlacedBall(ballType, cell);
    }

    /// <summary>Puts a ball in the cell nearest to the point without any rule or event; none when its type has no template.</summary>
    public virtual BallView? PlaceSilence(BallTypeId ballType, Vector3 worldPosition)
    {
        if (_currentBallLevel is not { } level || _poolerGenerateBall is null)
        {
            return null;
        }

        var centre = level.RoundLocalPosition(StoreFrame.InverseTransformPoint(worldPosition));
        var ball = _poolerGenerateBall.GetObj<BallView>(ballTemplateStore.GetBall(ballType), StoreFrame);
        if (ball is null)
        {
            return null;
        }

        ball.Active();
        ball.SetGrayImmediately(false);
        ball.LocalPosition = centre;
        return ball;
    }

    /// <summary>Whether two types link when matching: the same type, or a shared colour one sub-type link away.</summary>
    public static bool CheckBallTypeCanLink(BallTypeId? type1, BallTypeId? type2)
    {
        if (type1 is null || type2 is null)
        {
            return false;
        }

        if (ReferenceEquals(type1, type2))
        {
            return true;
        }

        foreach (var first in LinkColours(type1))
        {
            foreach (var second in LinkColours(type2))
            {
                if (ReferenceEquals(first, second))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether one of the six cells around <paramref name="pos"/> is in the set.</summary>
    private static bool CheckHaveNeighbour(GridPosition pos, ISet<GridPosition> potentialNeighbourPos)
    {
        var found = false;
        Utilities.LoopNeighbourGridPosition(pos, neighbour => found |= potentialNeighbourPos.Contains(neighbour));
        return found;
    }

    /// <summary>The balls linked to <paramref name="sourceBall"/> by the matching rule, nearest first.</summary>
    public virtual List<BallView> GetLinkedBall(BallView? sourceBall)
    {
        if (sourceBall is null)
        {
            return [];
        }

        var pool = new List<BallView>();
        foreach (var ball in Balls)
        {
            if (CheckBallTypeCanLink(ball.ballTypeId, sourceBall.ballTypeId))
            {
                pool.Add(ball);
            }
        }

        return GetLinkedBall(sourceBall, pool);
    }

    /// <summary>The connected part of <paramref name="potentialNeighbors"/> that holds <paramref name="sourceBall"/>, in breadth-first order.</summary>
    public virtual List<BallView> GetLinkedBall(BallView? sourceBall, IReadOnlyList<BallView> potentialNeighbors)
    {
        if (sourceBall is null || _currentBallLevel is not { } level)
        {
            return [];
        }

        return LinkedFrom(level, CellsOf(level, sourceBall), potentialNeighbors);
    }

    /// <summary>The balls of <paramref name="pool"/> reached from the cells through cells of the pool, in breadth-first order.</summary>
    private static List<BallView> LinkedFrom(BallLevel level, IReadOnlyList<GridPosition> sourceCells, IReadOnlyList<BallView> pool)
    {
        var owner = new Dictionary<GridPosition, BallView>();
        foreach (var ball in pool)
        {
            foreach (var cell in CellsOf(level, ball))
            {
                owner[cell] = ball;
            }
        }

        var scanned = new OrderedGridSet();
        var scanning = new OrderedGridSet();
        var next = new OrderedGridSet();
        foreach (var cell in sourceCells)
        {
            next.Add(cell);
        }

        while (true)
        {
            scanned.AddAll(scanning);
            (scanning, next) = (next, scanning);
            next.Clear();
            if (scanning.Count == 0)
            {
                break;
            }

            foreach (var cell in scanning.Items)
            {
                Utilities.LoopNeighbourGridPosition(cell, neighbour =>
                {
                    if (owner.ContainsKey(neighbour) && !next.Contains(neighbour) && !scanning.Contains(neighbour) && !scanned.Contains(neighbour))
                    {
                        next.Add(neighbour);
                    }
                });
            }
        }

        var linked = new List<BallView>();
        var listed = new HashSet<BallView>(ReferenceEqualityComparer.Instance);
        foreach (var cell in scanned.Items)
        {
            if (owner.TryGetValue(cell, out var ball) && listed.Add(ball))
            {
                linked.Add(ball);
            }
        }

        return linked;
    }

    private Transform StoreFrame => storeTransform ?? Transform;

    private static IEnumerable<BallTypeId> LinkColours(BallTypeId type)
    {
        yield return type;
        foreach (var sub in type.GetAttributes<SubTypeAttribute>())
        {
            if (sub.ballType is { } colour)
            {
                yield return colour;
            }
        }
    }

    private static List<GridPosition> CellsOf(BallLevel level, BallView ball) => Utilities.ToGridPositions(level, ball);

    private static GridPosition MainCell(BallLevel level, BallView ball) => level.LocalPositionToGridPosition(ball.LocalPosition);

    private static bool Has<T>(BallView ball)
        where T : BallTypeAttribute => ball.ballTypeId?.HasAttribute<T>() == true;

    /// <summary>The placement sequence, in its fixed order; the special balls and processes hook in along the way.</summary>
    private void OnPlacedBall(BallTypeId ballType, GridPosition gridPosition)
    {
        onBallPlaced.Invoke();
        foreach (var behaviour in _placedBehaviours)
        {
            behaviour.TriggerOnBallPlaced(gridPosition);
        }

        foreach (var behaviour in _turnBehaviours)
        {
            behaviour.TriggerOnTurn();
        }

        if (!TryDestroy(gridPosition))
        {
            OnBallPlacedAndNothingToDestroy(gridPosition);
        }

        foreach (var behaviour in _colorBombBehaviours)
        {
            behaviour.TriggerExplode(gridPosition, ballType);
        }

        ballStoreVibrateAnim?.TryPlayAnimVibrate(gridPosition);
        OnBallPlacedOrRemoved?.Invoke();
        OnBallPlaced?.Invoke();
    }

    private void OnBallPlacedAndNothingToDestroy(GridPosition gridPosition)
    {
        foreach (var behaviour in _unmatchedBehaviours)
        {
            behaviour.TriggerOnNothingDestroyed(gridPosition);
        }

        onBallPlacedAnyNothingToDestroy.Invoke();
    }

    /// <summary>Decides what the ball placed at <paramref name="placed"/> destroys; true when anything goes.</summary>
    private bool TryDestroy(GridPosition placed)
    {
        var level = _currentBallLevel!;
        var balls = Balls;
        var destroyedByContact = false;
        var exploding = new List<BallView>();
        foreach (var ball in balls)
        {
            if (Has<ExplodeWhenPlaceNeighborAttribute>(ball) && CellsOf(level, ball).Exists(cell => Utilities.IsNeighbour(cell, placed)))
            {
                exploding.Add(ball);
            }
        }

        if (exploding.Count > 0)
        {
            AddBallsToDestroy(exploding);
            AddBallsToDestroy(GetBalls(placed));
            destroyedByContact = true;
        }

        foreach (var behaviour in _contactBehaviours)
        {
            if (behaviour.TriggerOnContact(placed))
            {
                return true;
            }
        }

        var willBeDestroyed = new List<BallView>();
        foreach (var ball in GetBalls(placed))
        {
            if (!Has<TransparentAttribute>(ball))
            {
                var linked = GetLinkedBall(ball);
                if (linked.Count >= MinimumMatch)
                {
                    willBeDestroyed.AddRange(linked);
                }
            }
        }

        AddFollowingMatch(level, balls, placed, willBeDestroyed, placedOffBoard: null);
        AddBallsToDestroy(willBeDestroyed);
        return destroyedByContact || willBeDestroyed.Count > 0;
    }

    /// <summary>
    /// What goes with the matched balls: rescued targets, transparent neighbours of the placed cell and
    /// constant balls in a doomed cell. <paramref name="placedOffBoard"/> tells, for a placed ball that is
    /// not among <paramref name="balls"/>, whether it goes; null when it is among them.
    /// </summary>
    private static void AddFollowingMatch(BallLevel level, BallView[] balls, GridPosition placed, List<BallView> willBeDestroyed, bool? placedOffBoard)
    {
        AddRescuedTargets(level, balls, willBeDestroyed, placedOffBoard == false ? placed : null);
        foreach (var ball in balls)
        {
            if (Has<TransparentAttribute>(ball) && !Has<ConstAttribute>(ball) && Utilities.IsNeighbour(MainCell(level, ball), placed))
            {
                willBeDestroyed.Add(ball);
            }
        }

        var doomedCells = new HashSet<GridPosition>();
        foreach (var ball in willBeDestroyed)
        {
            doomedCells.Add(MainCell(level, ball));
        }

        if (placedOffBoard == true)
        {
            doomedCells.Add(placed);
        }

        foreach (var ball in balls)
        {
            if (Has<ConstAttribute>(ball) && doomedCells.Contains(MainCell(level, ball)))
            {
                willBeDestroyed.Add(ball);
            }
        }
    }

    /// <summary>A target with no ordinary ball left around it is rescued; <paramref name="stayingPlacedCell"/> is an ordinary cell off the list.</summary>
    private static void AddRescuedTargets(BallLevel level, BallView[] balls, List<BallView> willBeDestroyed, GridPosition? stayingPlacedCell)
    {
        var going = new HashSet<BallView>(willBeDestroyed, ReferenceEqualityComparer.Instance);
        var remaining = Array.FindAll(balls, ball => !going.Contains(ball));
        var ordinaryCells = new HashSet<GridPosition>();
        if (stayingPlacedCell is { } cell)
        {
            ordinaryCells.Add(cell);
        }

        foreach (var ball in remaining)
        {
            if (!Has<TargetBallAttribute>(ball))
            {
                ordinaryCells.Add(MainCell(level, ball));
            }
        }

        foreach (var target in remaining)
        {
            if (Has<TargetBallAttribute>(target)
                && !Has<SubTypeAttribute>(target)
                && !Has<ExplodeWhenPlaceNeighborAttribute>(target)
                && !Has<ConstAttribute>(target)
                && !CheckHaveNeighbour(MainCell(level, target), ordinaryCells))
            {
                willBeDestroyed.Add(target);
            }
        }
    }

    /// <summary>Hands the balls to the destroy effect, which takes them off the board in its own time.</summary>
    public void AddBallsToDestroy(List<BallView> listBallWillBeDestroy) => ballDestroyEffect?.AddToDestroy([.. listBallWillBeDestroy]);

    /// <summary>The world point of a cell's centre in the live level.</summary>
    public Vector3 CellToWorld(GridPosition gridPosition) =>
        _currentBallLevel is { } level ? StoreFrame.TransformPoint(level.GridPositionToLocalPosition(gridPosition)) : StoreFrame.Position;
}
