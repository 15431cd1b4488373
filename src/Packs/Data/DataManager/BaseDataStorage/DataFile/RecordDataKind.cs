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
    private readonly DataMember[] _members;
    private readonly Dictionary<string, int> _indexByName;

    public RecordDataKind(Type type, Func<object> create, FieldInfo[] fields, DataKind[] kinds)
        : base(type, type.FullName!, type.Assembly.FullName!)
    {
        _create = create;
        _fields = fields;
        _members = new DataMember[fields.Length];
        _indexByName = new Dictionary<string, int>(fields.Length, StringComparer.Ordinal);
        for (var i = 0; i < fields.Length; i++)
        {
            _members[i] = new DataMember(fields[i].Name, kinds[i]);
            _indexByName[fields[i].Name] = i;
        }
    }

    public override IReadOnlyList<DataMember> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value)
    {
        foreach (var field in _fields)
        {
            yield return field.GetValue(value);
        }
    }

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
