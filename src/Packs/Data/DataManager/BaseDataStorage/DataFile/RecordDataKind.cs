using System.Formats.Nrbf;
using System.Reflection;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// A record type the game registered: its serialized fields are its members, by name, as the
/// platform's serializer writes them. A member the file lacks keeps the value a new record has, and
/// a member the record no longer has is skipped, so records can grow between versions.
/// </summary>
internal sealed class RecordDataKind : ClassDataKind
{
    private readonly Func<object> _create;
    private readonly FieldInfo[] _fields;
    private readonly (string Name, DataKind Kind)[] _members;
    private readonly Dictionary<string, int> _indexByName;

    public RecordDataKind(Type type, Func<object> create, IReadOnlyList<(FieldInfo Field, DataKind Kind)> fields)
        : base(type, type.FullName!, type.Assembly.FullName!)
    {
        _create = create;
        _fields = [.. fields.Select(f => f.Field)];
        _members = [.. fields.Select(f => (f.Field.Name, f.Kind))];
        _indexByName = fields.Select((f, i) => (f.Field.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);
    }

    public override IReadOnlyList<(string Name, DataKind Kind)> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value) => _fields.Select(field => field.GetValue(value));

    protected override object ReadRecord(ClassRecord record, DataFileReading reading)
    {
        var value = _create();
        foreach (var name in record.MemberNames)
        {
            if (_indexByName.TryGetValue(name, out var index))
            {
                _fields[index].SetValue(value, _members[index].Kind.Read(record.GetRawValue(name), reading));
            }
        }

        return value;
    }
}
