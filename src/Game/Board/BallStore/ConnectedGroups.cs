namespace GameComponents.GameView.BallStore;

/// <summary>
/// Splits balls into connected groups with the result of taking, again and again, the connected
/// component of the first ball left among the balls left (a cell belongs to the last ball on it), but
/// in time linear in the balls' cells: the cell map is built once and every group only walks its own
/// cells, so balls stacked on one cell or a board of thousands cost no more than their number.
/// </summary>
internal sealed class ConnectedGroups
{
    // Kept between calls, so that a drop check on a big board allocates little more than its result.
    private readonly Dictionary<GridPosition, int> _cellIds = [];
    private readonly List<GridPosition> _cells = [];

    // One entry per (ball, cell) pair, in ball order: its cell, its ball, and the entry before it on the same cell.
    private readonly List<int> _entryCell = [];
    private readonly List<int> _entryBall = [];
    private readonly List<int> _entryBelow = [];
    private readonly List<int> _firstEntryOfBall = [];

    // Per cell: its topmost entry whose ball is not grouped yet, and the group that visited it last.
    private readonly List<int> _topEntry = [];
    private readonly List<int> _visitedInGroup = [];
    private readonly List<bool> _grouped = [];
    private readonly List<int> _queue = [];
    private IReadOnlyList<BallView> _balls = [];

    /// <summary>The groups in order; each lists its balls breadth first from the first ball left.</summary>
    public List<List<BallView>> Split(BallLevel level, IReadOnlyList<BallView> balls)
    {
        Index(level, balls);
        var groups = Split();
        _balls = [];
        return groups;
    }

    private void Index(BallLevel level, IReadOnlyList<BallView> balls)
    {
        _balls = balls;
        _cellIds.Clear();
        _cells.Clear();
        _topEntry.Clear();
        _visitedInGroup.Clear();
        _entryCell.Clear();
        _entryBall.Clear();
        _entryBelow.Clear();
        _firstEntryOfBall.Clear();
        _grouped.Clear();
        for (var ball = 0; ball < balls.Count; ball++)
        {
            _grouped.Add(false);
            _firstEntryOfBall.Add(_entryCell.Count);
            var origin = balls[ball].LocalPosition;
            foreach (var offset in balls[ball].AllOffsetPosition)
            {
                var cell = CellId(level.LocalPositionToGridPosition(origin + offset));
                _entryBelow.Add(_topEntry[cell]);
                _topEntry[cell] = _entryCell.Count;
                _entryCell.Add(cell);
                _entryBall.Add(ball);
            }
        }

        _firstEntryOfBall.Add(_entryCell.Count);
    }

    private List<List<BallView>> Split()
    {
        var groups = new List<List<BallView>>();
        var queue = _queue;
        Span<GridPosition> neighbours = stackalloc GridPosition[6];
        var first = 0;
        while (true)
        {
            while (first < _grouped.Count && _grouped[first])
            {
                first++;
            }

            if (first == _grouped.Count)
            {
                return groups;
            }

            var group = groups.Count;
            queue.Clear();
            for (var entry = _firstEntryOfBall[first]; entry < _firstEntryOfBall[first + 1]; entry++)
            {
                Visit(_entryCell[entry], group, queue);
            }

            for (var next = 0; next < queue.Count; next++)
            {
                Utilities.FillNeighbourGridPositions(_cells[queue[next]], neighbours);
                foreach (var neighbour in neighbours)
                {
                    if (_cellIds.TryGetValue(neighbour, out var id) && Owner(id) >= 0)
                    {
                        Visit(id, group, queue);
                    }
                }
            }

            groups.Add(TakeOwners(queue));
        }
    }

    private void Visit(int cell, int group, List<int> queue)
    {
        if (_visitedInGroup[cell] != group)
        {
            _visitedInGroup[cell] = group;
            queue.Add(cell);
        }
    }

    /// <summary>The owners of the cells, each once, in cell order; they leave the balls still to group.</summary>
    private List<BallView> TakeOwners(List<int> cells)
    {
        // Every owner is found before any leaves, so a ball on several cells cannot uncover the one below it.
        var ownerIds = new List<int>(cells.Count);
        foreach (var cell in cells)
        {
            ownerIds.Add(Owner(cell));
        }

        var owners = new List<BallView>(ownerIds.Count);
        foreach (var owner in ownerIds)
        {
            if (!_grouped[owner])
            {
                _grouped[owner] = true;
                owners.Add(_balls[owner]);
            }
        }

        return owners;
    }

    /// <summary>The last ball on the cell that is not grouped yet, or −1.</summary>
    private int Owner(int cell)
    {
        var top = _topEntry[cell];
        while (top >= 0 && _grouped[_entryBall[top]])
        {
            top = _entryBelow[top];
        }

        _topEntry[cell] = top;
        return top >= 0 ? _entryBall[top] : -1;
    }

    private int CellId(GridPosition cell)
    {
        if (!_cellIds.TryGetValue(cell, out var id))
        {
            id = _cells.Count;
            _cellIds[cell] = id;
            _cells.Add(cell);
            _topEntry.Add(-1);
            _visitedInGroup.Add(-1);
        }

        return id;
    }
}
