/*
 * Handles members declared as plain objects by letting the value choose its kind: by runtime type
 * on writing, by the record's type name or the raw value's type on reading.
 */
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A member that may hold any value the format knows, each written as its own kind.</summary>
internal sealed class ObjectDataKind() : DataKind(typeof(object), typeof(object).FullName!, null)
{
    public override NrbfMember Declare(string name, DataFileWriter writer) => NrbfMember.OfObject(name);

    public override void Write(object value, DataFileWriter writer)
    {
        var kind = writer.Format.KindOf(value.GetType());
        // Finding this same kind again would make Write call itself without end, so a bare object
        // is refused like an unknown type.
        if (kind is null or ObjectDataKind)
        {
            throw new NotSupportedException($"A {value.GetType().Name} cannot be stored in the data file.");
        }

        kind.Write(value, writer);
    }

    /// <summary>
    /// Order matters: the guarded class arm comes before the arms that report damage. A raw int
    /// passes unchanged because its kind is a PrimitiveDataKind.
    /// </summary>
    public override object? Read(object? raw, DataFileReading reading) => raw switch
    {
        null or string => raw,
        ClassRecord record when reading.KindOf(record.TypeName) is ClassDataKind kind => kind.Read(record, reading),
        ClassRecord record => throw Damage($"a class record claims to be a {record.TypeName.FullName}"),
        SerializationRecord record => throw Damage($"it holds an unexpected {record.RecordType} record"),
        _ => reading.Format.KindOf(raw.GetType()) is PrimitiveDataKind ? raw : throw Damage($"it holds an unexpected {raw.GetType().Name} value"),
    };
}
