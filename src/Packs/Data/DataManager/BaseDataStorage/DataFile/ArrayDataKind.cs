/*
 * Writes a list as an object of its own, with a reference in the holding member and the array
 * itself later from the writer's queue, and reads it back by passing each raw element to the
 * element kind.
 */
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A one-dimensional array of class values (a list's items, a dictionary's pairs); read back as an array of its elements.</summary>
internal sealed class ArrayDataKind(DataKind element) : DataKind(typeof(object[]), element.TypeName + "[]", element.LibraryName)
{
    public DataKind Element { get; } = element;

    public override NrbfMember Declare(string name, DataFileWriter writer) => LibraryName is null
        ? NrbfMember.OfSystemClass(name, TypeName)
        : NrbfMember.OfClass(name, TypeName, writer.LibraryId(LibraryName));

    public override void Write(object value, DataFileWriter writer)
    {
        var elements = (IReadOnlyList<object?>)value;
        writer.Records.Reference(writer.Defer(id =>
        {
            // Only the type matters for an element, so the name is empty. Declaring can emit a
            // library record, which must precede the array record.
            var declared = Element.Declare(string.Empty, writer);
            writer.Records.ClassArray(id, elements.Count, declared);
            foreach (var element in elements)
            {
                writer.WriteMember(element, Element);
            }
        }));
    }

    public override object? Read(object? raw, DataFileReading reading)
    {
        if (raw is not SZArrayRecord<SerializationRecord> array)
        {
            throw Damage($"{TypeName} is not a list of records");
        }

        // Nulls are let through here; a class kind returns null for a reference type and throws
        // for a structure.
        var elements = array.GetArray(allowNulls: true);
        var values = new object?[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            values[i] = Element.Read(elements[i], reading);
        }

        return values;
    }
}
