using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// A value written as a class record: its members in a fixed order, each of a known kind. Objects are
/// written after the record that refers to them; structures sit inside the record that holds them.
/// </summary>
internal abstract class ClassDataKind(Type type, string typeName, string? libraryName) : DataKind(type, typeName, libraryName)
{
    public abstract IReadOnlyList<DataMember> Members { get; }

    public override NrbfMember Declare(string name, DataFileWriter writer) => LibraryName is null
        ? NrbfMember.OfSystemClass(name, TypeName)
        : NrbfMember.OfClass(name, TypeName, writer.LibraryId(LibraryName));

    public override void Write(object value, DataFileWriter writer)
    {
        if (Type.IsValueType)
        {
            WriteRecord(writer.NextId(), value, writer);
        }
        else
        {
            writer.Records.Reference(writer.Defer(id => WriteRecord(id, value, writer)));
        }
    }

    public override object? Read(object? raw, DataFileReading reading) => raw switch
    {
        null when !Type.IsValueType => null,
        ClassRecord record when ReferenceEquals(reading.KindOf(record.TypeName), this) => ReadNested(record, reading),
        ClassRecord record => throw Damage($"a {Type.Name} holds a {record.TypeName.FullName}"),
        _ => throw Damage($"a {Type.Name} is not a class record"),
    };

    /// <summary>The member values of <paramref name="value"/>, in the order of <see cref="Members"/>.</summary>
    protected abstract IEnumerable<object?> ValuesOf(object value);

    protected abstract object ReadRecord(ClassRecord record, DataFileReading reading);

    /// <summary>Records may refer to each other in a circle; nesting is bounded so no file can recurse forever.</summary>
    protected object ReadNested(ClassRecord record, DataFileReading reading)
    {
        reading.Enter();
        var value = ReadRecord(record, reading);
        reading.Leave();
        return value;
    }

    private void WriteRecord(int id, object value, DataFileWriter writer)
    {
        writer.ClassStart(id, this);
        var i = 0;
        foreach (var member in ValuesOf(value))
        {
            writer.WriteMember(member, Members[i++].Kind);
        }
    }
}
