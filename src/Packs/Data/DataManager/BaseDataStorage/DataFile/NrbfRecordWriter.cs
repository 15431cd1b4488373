using System.Text;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>Writes the [MS-NRBF] records the data file is made of, one call per record.</summary>
internal sealed class NrbfRecordWriter(Stream stream) : IDisposable
{
    private readonly BinaryWriter _writer = new(stream, Encoding.UTF8, leaveOpen: true);

    public void Header(int rootId)
    {
        _writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        _writer.Write(rootId);
        _writer.Write(-1);
        _writer.Write(1);
        _writer.Write(0);
    }

    public void Library(int libraryId, string name)
    {
        _writer.Write((byte)NrbfRecordType.BinaryLibrary);
        _writer.Write(libraryId);
        _writer.Write(name);
    }

    /// <summary>Starts a class record with its full metadata; the member values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, string className, IReadOnlyList<NrbfMember> members, int? libraryId)
    {
        _writer.Write((byte)(libraryId is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
        _writer.Write(objectId);
        _writer.Write(className);
        _writer.Write(members.Count);
        foreach (var member in members)
        {
            _writer.Write(member.Name);
        }

        foreach (var member in members)
        {
            _writer.Write((byte)member.Kind);
        }

        foreach (var member in members)
        {
            switch (member.Kind)
            {
                case NrbfBinaryType.Primitive:
                    _writer.Write((byte)member.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    _writer.Write(member.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    _writer.Write(member.ClassName!);
                    _writer.Write(member.LibraryId);
                    break;
            }
        }

        if (libraryId is { } library)
        {
            _writer.Write(library);
        }
    }

    /// <summary>Starts a class record that reuses the metadata of an earlier record.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        _writer.Write((byte)NrbfRecordType.ClassWithId);
        _writer.Write(objectId);
        _writer.Write(metadataId);
    }

    /// <summary>Starts a one-dimensional array of class elements, declared as <paramref name="element"/>; the elements follow.</summary>
    public void ClassArray(int objectId, int length, NrbfMember element)
    {
        _writer.Write((byte)NrbfRecordType.BinaryArray);
        _writer.Write(objectId);
        _writer.Write((byte)0);
        _writer.Write(1);
        _writer.Write(length);
        _writer.Write((byte)element.Kind);
        _writer.Write(element.ClassName!);
        if (element.Kind == NrbfBinaryType.Class)
        {
            _writer.Write(element.LibraryId);
        }
    }

    public void String(int objectId, string value)
    {
        _writer.Write((byte)NrbfRecordType.BinaryObjectString);
        _writer.Write(objectId);
        _writer.Write(value);
    }

    public void Reference(int objectId)
    {
        _writer.Write((byte)NrbfRecordType.MemberReference);
        _writer.Write(objectId);
    }

    public void Null() => _writer.Write((byte)NrbfRecordType.ObjectNull);

    public void MessageEnd() => _writer.Write((byte)NrbfRecordType.MessageEnd);

    /// <summary>A primitive in a member declared as a primitive: the bare value.</summary>
    public void Primitive(NrbfPrimitiveKind kind, object value)
    {
        switch (kind)
        {
            case NrbfPrimitiveKind.Boolean:
                _writer.Write((bool)value);
                break;
            case NrbfPrimitiveKind.Int32:
                _writer.Write((int)value);
                break;
            case NrbfPrimitiveKind.Int64:
                _writer.Write((long)value);
                break;
            case NrbfPrimitiveKind.Single:
                _writer.Write((float)value);
                break;
            case NrbfPrimitiveKind.Double:
                _writer.Write((double)value);
                break;
            case NrbfPrimitiveKind.TimeSpan:
                _writer.Write(((TimeSpan)value).Ticks);
                break;
            case NrbfPrimitiveKind.DateTime:
                // The ticks with the kind in the top two bits, as the platform's serializer stores a date-time.
                var dateTime = (DateTime)value;
                _writer.Write(dateTime.Ticks | ((long)dateTime.Kind << 62));
                break;
            default:
                throw new NotSupportedException($"A {kind} cannot be written as a primitive.");
        }
    }

    /// <summary>A primitive in a member declared as an object: the value with its type.</summary>
    public void TypedPrimitive(NrbfPrimitiveKind kind, object value)
    {
        _writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
        _writer.Write((byte)kind);
        Primitive(kind, value);
    }

    public void Dispose() => _writer.Dispose();
}
