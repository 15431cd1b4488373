namespace Engine;

/// <summary>
/// An ordered list with O(1) removal: removed items leave a hole that is compacted before the next
/// pass, so iteration order stays the order of insertion and nothing allocates in steady state.
/// </summary>
internal sealed class SlotList<T>
    where T : class
{
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;
    private T?[] _items = new T?[64];
    private int _count;
    private int _holes;

    public SlotList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (_getSlot(item) >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _setSlot(item, _count);
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        var slot = _getSlot(item);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        _setSlot(item, -1);
        _holes++;
    }

    /// <summary>Closes the holes; call only outside a pass over the list.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            _items[write] = item;
            _setSlot(item, write);
            write++;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
