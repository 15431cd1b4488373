using System.Collections;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A list of records, written through the list's own members: its items, its count and its version.</summary>
internal sealed class ListDataKind : ClassDataKind
{
    private readonly ArrayDataKind _items;
    private readonly DataMember[] _members;
    private readonly Func<int, IList> _create;

    /// <param name="listType">The list of <paramref name="element"/>'s type.</param>
    /// <param name="create">Makes an empty list of that type with room for the given count.</param>
    public ListDataKind(DataKind element, PrimitiveDataKind count, Type listType, Func<int, IList> create)
        : base(listType, $"System.Collections.Generic.List`1[[{element.QualifiedName}]]", null)
    {
        _create = create;
        _items = new ArrayDataKind(element);
        _members = [new("_items", _items), new("_size", count), new("_version", count)];
    }

    public override IReadOnlyList<DataMember> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value)
    {
        var list = (IList)value;
        var items = new object?[list.Count];
        list.CopyTo(items, 0);
        yield return items;
        yield return list.Count;
        // The version is a constant on writing and ReadRecord ignores it.
        yield return 0;
    }

    protected override object ReadRecord(ClassRecord record, DataFileReading reading)
    {
        var items = (object?[])_items.Read(record.GetRawValue("_items"), reading)!;
        var size = record.GetInt32("_size");
        if (size < 0 || size > items.Length)
        {
            throw Damage($"a list says it holds {size} of {items.Length} items");
        }

        var list = _create(size);
        for (var i = 0; i < size; i++)
        {
            list.Add(items[i]);
        }

        return list;
    }
}
