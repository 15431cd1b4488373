using System.Numerics;
using GameComponents.GameView.BallStore;

namespace GameComponents.Levels;

/// <summary>
/// Decides, entry by entry in file order, which balls of a record may be built: a ball must lie on a
/// sane board, and a cell holds one ordinary ball and one constant ball (a star or a holder that is
/// meant to share it); later claims on a taken cell are refused.
/// </summary>
public sealed class LevelBallGuard
{
    private readonly BallLevel _level;
    private readonly Vector3 _lowCorner;
    private readonly Vector3 _highCorner;
    private readonly HashSet<GridPosition> _ordinaryCells = [];
    private readonly HashSet<GridPosition> _constantCells = [];
    private int? _topRow;
    private int? _bottomRow;

    public LevelBallGuard(BallLevel level)
    {
        _level = level;
        _lowCorner = level.GridPositionToLocalPosition(new GridPosition(-PlayField.Columns, -LevelLimits.MaxRows));
        _highCorner = level.GridPositionToLocalPosition(new GridPosition(2 * PlayField.Columns, LevelLimits.MaxRows));
    }

    /// <summary>The number of rows between the highest and the lowest ball claimed so far.</summary>
    public int RowSpan => _topRow is { } top && _bottomRow is { } bottom ? top - bottom + 1 : 0;

    /// <summary>False for a position off the sane board (or not a number at all).</summary>
    public bool IsOnBoard(Vector2 position) =>
        position.X >= _lowCorner.X && position.X <= _highCorner.X
        && position.Y >= _lowCorner.Y && position.Y <= _highCorner.Y;

    /// <summary>Claims the cells of a ball at <paramref name="position"/>; false, claiming nothing, when one of them is taken.</summary>
    public bool TryClaim(BallView template, Vector2 position, bool isConstant)
    {
        var taken = isConstant ? _constantCells : _ordinaryCells;
        var cells = new List<GridPosition>();
        foreach (var point in template.GetAllLocalPositions(new Vector3(position, 0f)))
        {
            var cell = _level.LocalPositionToGridPosition(point);
            if (taken.Contains(cell))
            {
                return false;
            }

            cells.Add(cell);
        }

        taken.UnionWith(cells);
        var row = _level.LocalPositionToGridPosition(new Vector3(position, 0f)).Y;
        _topRow = Math.Max(_topRow ?? row, row);
        _bottomRow = Math.Min(_bottomRow ?? row, row);
        return true;
    }
}
