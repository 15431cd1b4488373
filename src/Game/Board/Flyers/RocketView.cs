using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using Packs.PoolerPack;

namespace GameComponents.GameView.RocketView;

/// <summary>
/// One rocket: flies in a straight line through the board's level, bursting every ball of every cell
/// it crosses, each cell once, and returns to its pool after <see cref="moveDistance"/>.
/// </summary>
public class RocketView : ObjPooler
{
    /// <summary>A guard against a runaway scan when a frame jumps far.</summary>
    public const int MaxCellsPerScan = 1000;

    public float moveSpeed = 12f;
    public float moveDistance = 12f;
    [MayBeUnbound("A hook for a sound at launch; the rocket flies and hits by itself.")]
    public SceneEvent onShow = new();

    private readonly HashSet<GridPosition> _passed = [];
    private readonly List<GridPosition> _crossed = [];
    private Vector3 _localPosition;
    private RocketGenerator? _rocketGenerator;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Transform.LocalPosition = value;
        }
    }

    public void Show(RocketGenerator rocketGenerator, Vector3 localPosition, Vector3 localDir)
    {
        _rocketGenerator = rocketGenerator;
        LocalPosition = localPosition;
        // The picture points along +x.
        Transform.LocalRotation = MathF.Atan2(localDir.Y, localDir.X) * 180f / MathF.PI;
        Active();
        onShow.Invoke();
        StartRoutine(IeMove(localDir));
    }

    /// <summary>
    /// The cells from the cell of <paramref name="localP1"/> to the cell of <paramref name="localP2"/>, in
    /// whole-cell steps, both ends included, at most <see cref="MaxCellsPerScan"/>.
    /// </summary>
    public static void LocalToGridPosition(BallLevel level, Vector3 localP1, Vector3 localP2, List<GridPosition> cells)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(cells);
        cells.Clear();
        var a = level.LocalPositionToGridPosition(localP1);
        var b = level.LocalPositionToGridPosition(localP2);
        if (a == b)
        {
            cells.Add(a);
            return;
        }

        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var d = Math.Max(Math.Abs(dx), Math.Abs(dy));
        var step = new GridPosition(dx / d, dy / d);
        var cell = a;
        for (var i = 0; i < MaxCellsPerScan; i++)
        {
            cells.Add(cell);
            if (cell == b)
            {
                return;
            }

            cell = new GridPosition(cell.X + step.X, cell.Y + step.Y);
        }
    }

    private IEnumerator IeMove(Vector3 direction)
    {
        _passed.Clear();
        var travelled = 0f;
        var previous = LocalPosition;
        while (true)
        {
            var step = moveSpeed * Host.Time.DeltaTime;
            LocalPosition += direction * step;
            Scan(previous, LocalPosition);
            previous = LocalPosition;
            travelled += step;
            if (travelled >= moveDistance)
            {
                Inactive();
                yield break;
            }

            yield return null;
        }
    }

    private void Scan(Vector3 from, Vector3 to)
    {
        if (_rocketGenerator?.BallStoreView?.BallLevel is not { } level)
        {
            return;
        }

        LocalToGridPosition(level, from, to, _crossed);
        foreach (var cell in _crossed)
        {
            if (_passed.Add(cell))
            {
                DestroyBallAt(cell);
            }
        }
    }

    /// <summary>
    /// Bursts the cell's balls. Balls already queued to burst or fall are left to their queue: removing
    /// them here as well would remove them twice, counting them twice and firing their specials twice.
    /// </summary>
    private void DestroyBallAt(GridPosition gridPosition)
    {
        if (_rocketGenerator?.BallStoreView is not { } board)
        {
            return;
        }

        var effect = _rocketGenerator.BallDestroyEffect;
        foreach (var ball in board.GetBalls(gridPosition))
        {
            if (ball.ballTypeId?.HasAttribute<ConstAttribute>() == true
                || !ball.Showing
                || (effect?.CheckBallWillBeDestroy(ball) ?? false)
                || (board.ballDropEffect?.CheckBallWillBeDrop(ball) ?? false))
            {
                continue;
            }

            board.Remove(ball);
            if (ball.ballTypeId is { } type)
            {
                effect?.ExplodeBallEffect(ball.CenterWorldPosition, type);
            }
        }
    }
}
