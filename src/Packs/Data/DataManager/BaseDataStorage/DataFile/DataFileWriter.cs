namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// Writes a data dictionary as one [MS-NRBF] graph, laid out as the platform's binary serializer
/// lays it out: referenced objects follow the record that refers to them, structures are inline.
/// Only the value kinds of the format can be written; anything else fails the write.
/// </summary>
public sealed class DataFileWriter
{
    private const int RootId = 1;

    /// <summary>The member the root record holds its dictionary in: the field of its base class.</summary>
    internal const string DictionaryMember = "AbstractDataDict+_dict";

    /// <summary>As deep as a reader follows records; values that refer to each other in a circle end here.</summary>
    private const int MaximumNesting = DataFileReading.MaximumNesting;

    private readonly Queue<(int Id, Action<int> Write, int Nesting)> _pending = new();
    private readonly Dictionary<string, int> _metadataIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    private int _lastId = RootId;
    private int _nesting;

    private DataFileWriter(NrbfRecordWriter records, DataFileFormat format)
    {
        Records = records;
        Format = format;
    }

    internal NrbfRecordWriter Records { get; }

    internal DataFileFormat Format { get; }

    public static void Write(Stream stream, AbstractDataDict data, DataFileFormat format)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(format);
        using var records = new NrbfRecordWriter(stream);
        new DataFileWriter(records, format).WriteGraph(data);
    }

    /// <summary>The id of a library, declared the first time it is needed.</summary>
    internal int LibraryId(string name)
    {
        if (!_libraryIds.TryGetValue(name, out var id))
        {
            id = NextId();
            _libraryIds[name] = id;
            Records.Library(id, name);
        }

        return id;
    }

    /// <summary>Writes a class record's metadata the first time that class appears, a back reference afterwards.</summary>
    internal void ClassStart(int id, ClassDataKind kind)
    {
        if (_metadataIds.TryGetValue(kind.TypeName, out var metadataId))
        {
            Records.ClassWithId(id, metadataId);
            return;
        }

        var members = new NrbfMember[kind.Members.Count];
        for (var i = 0; i < members.Length; i++)
        {
            members[i] = kind.Members[i].Kind.Declare(kind.Members[i].Name, this);
        }

        int? library = kind.LibraryName is { } name ? LibraryId(name) : null;
        _metadataIds[kind.TypeName] = id;
        Records.ClassWithMembersAndTypes(id, kind.TypeName, members, library);
    }

    /// <summary>Writes one member's value as the member is declared.</summary>
    internal void WriteMember(object? value, DataKind declared)
    {
        if (declared is PrimitiveDataKind primitive)
        {
            primitive.WriteBare(value, this);
        }
        else if (value is null)
        {
            Records.Null();
        }
        else
        {
            declared.Write(value, this);
        }
    }

    /// <summary>Reserves an id for an object that is written once the current record is complete.</summary>
    internal int Defer(Action<int> write)
    {
        if (_nesting >= MaximumNesting)
        {
            throw new NotSupportedException($"The data is nested more than {MaximumNesting} deep; do records refer to each other in a circle?");
        }

        var id = NextId();
        _pending.Enqueue((id, write, _nesting + 1));
        return id;
    }

    internal int NextId() => ++_lastId;

    private void WriteGraph(AbstractDataDict data)
    {
        Records.Header(RootId);

        // Libraries are declared before anything refers to them, even from inside an array.
        var rootLibrary = LibraryId(typeof(DataDict).Assembly.FullName!);
        foreach (var library in Format.Libraries)
        {
            LibraryId(library);
        }

        Records.ClassWithMembersAndTypes(RootId, typeof(DataDict).FullName!, [Format.Entries.Declare(DictionaryMember, this)], rootLibrary);
        WriteMember(data.Dictionary, Format.Entries);
        while (_pending.TryDequeue(out var next))
        {
            _nesting = next.Nesting;
            next.Write(next.Id);
        }

        Records.MessageEnd();
    }
}
