/*
 * Pairs a list that keeps first-added order with a hash set for membership tests; both must hold
 * the same cells, so changes go through Add and Clear.
 */
namespace GameComponents.GameView.BallStore;

/// <summary>A set of cells that remembers the order they were added in.</summary>
internal sealed class OrderedGridSet
{
    private readonly List<GridPosition> _items = [];
    private readonly HashSet<GridPosition> _members = [];

    public int Count => _items.Count;

    public IReadOnlyList<GridPosition> Items => _items;

    public bool Contains(GridPosition cell) => _members.Contains(cell);

    public void Add(GridPosition cell)
    {
        // HashSet.Add returns false for a cell already present, so a repeat keeps its first place.
        if (_members.Add(cell))
        {
            _items.Add(cell);
        }
    }

    public void AddAll(OrderedGridSet other)
    {
        foreach (var cell in other._items)
        {
            Add(cell);
        }
    }

    public void Clear()
    {
        _items.Clear();
        _members.Clear();
    }
}
