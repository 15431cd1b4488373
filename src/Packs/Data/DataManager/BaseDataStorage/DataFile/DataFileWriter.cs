using GameComponents.Maps;
using static Packs.DataManager.BaseDataStorage.DataFile.DataFileTypeNames;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// Writes a data dictionary as one [MS-NRBF] graph, laid out as the platform's binary serializer
/// lays it out: referenced objects follow the record that refers to them, array elements are inline.
/// Only the value kinds persistent variables produce can be written.
/// </summary>
public sealed class DataFileWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly NrbfRecordWriter _records;
    private readonly Queue<(int Id, Action<int> Write)> _pending = new();
    private readonly Dictionary<string, int> _metadataIds = new(System.StringComparer.Ordinal);
    private int _lastId = LibraryId;

    private DataFileWriter(NrbfRecordWriter records) => _records = records;

    public static void Write(Stream stream, AbstractDataDict data)
    {
        using var records = new NrbfRecordWriter(stream);
        new DataFileWriter(records).WriteGraph(data);
    }

    private void WriteGraph(AbstractDataDict data)
    {
        _records.Header(RootId);
        _records.Library(LibraryId, GameLibrary);
        WriteClassStart(RootId, DataDictClass, [NrbfMember.OfSystemClass(DictionaryMember, StringObjectDictionary)], LibraryId);
        _records.Reference(Defer(id => WriteEntries(id, data.Entries)));
        while (_pending.TryDequeue(out var next))
        {
            next.Write(next.Id);
        }

        _records.MessageEnd();
    }

    private void WriteEntries(int id, IReadOnlyDictionary<string, object?> entries)
    {
        WriteDictionaryStart(id, StringObjectDictionary, StringKeyComparer, StringObjectPair, entries.Count);
        _records.Reference(Defer(arrayId =>
        {
            _records.SystemClassArray(arrayId, entries.Count, StringObjectPair);
            foreach (var (key, value) in entries)
            {
                WriteClassStart(NextId(), StringObjectPair, [NrbfMember.OfString("key"), NrbfMember.OfObject("value")], libraryId: null);
                _records.String(NextId(), key);
                WriteValue(value);
            }
        }));
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                _records.Null();
                break;
            case string text:
                _records.String(NextId(), text);
                break;
            case bool or int or long or float or double:
                _records.TypedPrimitive(value);
                break;
            case SerializedColor:
                _records.Reference(Defer(id => WriteClassStart(id, SerializedColorClass, [], LibraryId)));
                break;
            case MapResultData map:
                _records.Reference(Defer(id => WriteMap(id, map)));
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} cannot be stored in the data file.");
        }
    }

    private void WriteMap(int id, MapResultData map)
    {
        WriteClassStart(id, MapResultClass, [NrbfMember.OfSystemClass(LevelResultsMember, LevelDictionary)], LibraryId);
        if (map.LevelResults is { } levels)
        {
            _records.Reference(Defer(levelsId => WriteLevels(levelsId, levels)));
        }
        else
        {
            _records.Null();
        }
    }

    private void WriteLevels(int id, Dictionary<int, LevelResultData> levels)
    {
        WriteDictionaryStart(id, LevelDictionary, IntKeyComparer, LevelPair, levels.Count);
        _records.Reference(Defer(arrayId =>
        {
            _records.SystemClassArray(arrayId, levels.Count, LevelPair);
            foreach (var (level, result) in levels)
            {
                WriteClassStart(NextId(), LevelPair, [NrbfMember.OfPrimitive("key", NrbfPrimitiveKind.Int32), NrbfMember.OfClass("value", LevelResultClass, LibraryId)], libraryId: null);
                _records.RawInt32(level);
                if (result is null)
                {
                    _records.Null();
                }
                else
                {
                    _records.Reference(Defer(resultId =>
                    {
                        WriteClassStart(resultId, LevelResultClass, [NrbfMember.OfPrimitive(StarMember, NrbfPrimitiveKind.Int32)], LibraryId);
                        _records.RawInt32(result.star);
                    }));
                }
            }
        }));
    }

    /// <summary>The members a dictionary serializes itself through; the pair array comes last, deferred by the caller.</summary>
    private void WriteDictionaryStart(int id, string dictionaryClass, string comparerClass, string pairClass, int count)
    {
        WriteClassStart(
            id,
            dictionaryClass,
            [
                NrbfMember.OfPrimitive("Version", NrbfPrimitiveKind.Int32),
                NrbfMember.OfSystemClass("Comparer", comparerClass),
                NrbfMember.OfPrimitive("HashSize", NrbfPrimitiveKind.Int32),
                NrbfMember.OfSystemClass("KeyValuePairs", pairClass + "[]"),
            ],
            libraryId: null);
        _records.RawInt32(count);
        _records.Reference(Defer(comparerId => WriteClassStart(comparerId, comparerClass, [], libraryId: null)));
        _records.RawInt32(count);
    }

    /// <summary>Writes a class record's metadata the first time that class appears, a back reference afterwards.</summary>
    private void WriteClassStart(int id, string className, NrbfMember[] members, int? libraryId)
    {
        if (_metadataIds.TryGetValue(className, out var metadataId))
        {
            _records.ClassWithId(id, metadataId);
            return;
        }

        _metadataIds[className] = id;
        _records.ClassWithMembersAndTypes(id, className, members, libraryId);
    }

    private int Defer(Action<int> write)
    {
        var id = NextId();
        _pending.Enqueue((id, write));
        return id;
    }

    private int NextId() => ++_lastId;
}
