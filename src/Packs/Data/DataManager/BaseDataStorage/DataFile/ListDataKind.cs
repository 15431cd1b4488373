using System.Collections;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A list of records, written through the list's own members: its items, its count and its version.</summary>
internal sealed class ListDataKind : ClassDataKind
{
    private readonly ArrayDataKind _items;
    private readonly (string Name, DataKind Kind)[] _members;

    public ListDataKind(DataKind element, PrimitiveDataKind count)
        : base(typeof(List<>).MakeGenericType(element.Type), $"System.Collections.Generic.List`1[[{element.QualifiedName}]]", null)
    {
        _items = new ArrayDataKind(element);
        _members = [("_items", _items), ("_size", count), ("_version", count)];
    }

    public override IReadOnlyList<(string Name, DataKind Kind)> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value)
    {
        var list = (IList)value;
        yield return list.Cast<object?>().ToArray();
        yield return list.Count;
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

        var list = (IList)Activator.CreateInstance(Type, size)!;
        for (var i = 0; i < size; i++)
        {
            list.Add(items[i]);
        }

        return list;
    }
}
