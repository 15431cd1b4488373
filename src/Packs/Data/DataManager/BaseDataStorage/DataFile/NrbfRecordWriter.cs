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

    /// <summary>Starts a one-dimensional array of system-class elements; the elements follow.</summary>
    public void SystemClassArray(int objectId, int length, string elementClassName)
    {
        _writer.Write((byte)NrbfRecordType.BinaryArray);
        _writer.Write(objectId);
        _writer.Write((byte)0);
        _writer.Write(1);
        _writer.Write(length);
        _writer.Write((byte)NrbfBinaryType.SystemClass);
        _writer.Write(elementClassName);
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
    public void RawInt32(int value) => _writer.Write(value);

    /// <summary>A primitive in a member declared as an object: the value with its type.</summary>
    public void TypedPrimitive(object value)
    {
        _writer.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
        switch (value)
        {
            case bool flag:
                _writer.Write((byte)NrbfPrimitiveKind.Boolean);
                _writer.Write(flag);
                break;
            case int number:
                _writer.Write((byte)NrbfPrimitiveKind.Int32);
                _writer.Write(number);
                break;
            case long number:
                _writer.Write((byte)NrbfPrimitiveKind.Int64);
                _writer.Write(number);
                break;
            case float number:
                _writer.Write((byte)NrbfPrimitiveKind.Single);
                _writer.Write(number);
                break;
            case double number:
                _writer.Write((byte)NrbfPrimitiveKind.Double);
                _writer.Write(number);
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} cannot be written as a primitive.");
        }
    }

    public void Dispose() => _writer.Dispose();
}
