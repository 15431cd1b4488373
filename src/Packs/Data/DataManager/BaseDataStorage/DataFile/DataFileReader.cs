using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using GameComponents.Maps;
using static Packs.DataManager.BaseDataStorage.DataFile.DataFileTypeNames;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// Reads a data file with the safe [MS-NRBF] decoder and maps only the value kinds the game writes;
/// any other shape counts as damage. Bytes after the graph's end record are ignored.
/// </summary>
public static class DataFileReader
{
    public static bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out DataDict? data, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            data = ToDataDict(NrbfDecoder.Decode(stream, leaveOpen: true));
            problem = null;
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The bytes come from disk and may be anything: every way they fail to decode is damage.
            data = null;
            problem = exception.Message;
            return false;
        }
    }

    private static DataDict ToDataDict(SerializationRecord root)
    {
        var record = root as ClassRecord ?? throw Damage($"the root is a {root.RecordType} record");
        if (record.TypeName.FullName != DataDictClass)
        {
            throw Damage($"the root is a {record.TypeName.FullName}");
        }

        var entries = record.GetClassRecord(DictionaryMember) ?? throw Damage("the dictionary is missing");
        var data = new DataDict();
        foreach (var pair in Pairs(entries, "System.String", "System.Object"))
        {
            var key = pair.GetRawValue("key") as string ?? throw Damage("an entry has no text key");
            if (data.Entries.ContainsKey(key))
            {
                throw Damage($"the key {key} appears twice");
            }

            data.SetData(key, ToValue(pair.GetRawValue("value")));
        }

        return data;
    }

    private static object? ToValue(object? raw) => raw switch
    {
        null or bool or int or long or float or double or string => raw,
        ClassRecord record when record.TypeName.FullName == SerializedColorClass && record.MemberNames.Count() == 0 => new SerializedColor(),
        ClassRecord record when record.TypeName.FullName == MapResultClass => ToMap(record),
        ClassRecord record => throw Damage($"it holds an unknown class {record.TypeName.FullName}"),
        SerializationRecord record => throw Damage($"it holds an unexpected {record.RecordType} record"),
        _ => throw Damage($"it holds an unexpected {raw!.GetType().Name} value"),
    };

    private static MapResultData ToMap(ClassRecord record)
    {
        if (record.MemberNames.Count() != 1 || !record.HasMember(LevelResultsMember))
        {
            throw Damage("a level result record has unexpected members");
        }

        if (record.GetClassRecord(LevelResultsMember) is not { } levels)
        {
            return new MapResultData();
        }

        var results = new Dictionary<int, LevelResultData>();
        foreach (var pair in Pairs(levels, "System.Int32", LevelResultClass))
        {
            if (pair.GetRawValue("key") is not int level || !results.TryAdd(level, ToLevel(pair.GetClassRecord("value"))))
            {
                throw Damage("a level result has a missing or repeated level");
            }
        }

        return new MapResultData { LevelResults = results };
    }

    private static LevelResultData ToLevel(ClassRecord? record)
    {
        if (record is null || record.TypeName.FullName != LevelResultClass || record.MemberNames.Count() != 1)
        {
            throw Damage("a level result is not a star count");
        }

        return new LevelResultData { star = record.GetInt32(StarMember) };
    }

    /// <summary>The pair records of a serialized dictionary whose key and value types are the expected ones.</summary>
    private static IEnumerable<ClassRecord> Pairs(ClassRecord dictionary, string keyType, string valueType)
    {
        RequireGeneric(dictionary.TypeName, "System.Collections.Generic.Dictionary`2", keyType, valueType);
        if (dictionary.GetClassRecord("Comparer") is { } comparer)
        {
            RequireGeneric(comparer.TypeName, "System.Collections.Generic.GenericEqualityComparer`1", keyType);
        }

        // A dictionary that never held an entry serializes without its pair array.
        if (!dictionary.HasMember("KeyValuePairs"))
        {
            return [];
        }

        if (dictionary.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> array)
        {
            throw Damage("a dictionary's entries are not a list");
        }

        var pairs = new List<ClassRecord>(array.Length);
        foreach (var element in array.GetArray(allowNulls: false))
        {
            if (element is not ClassRecord pair)
            {
                throw Damage("a dictionary entry is not a pair");
            }

            RequireGeneric(pair.TypeName, "System.Collections.Generic.KeyValuePair`2", keyType, valueType);
            pairs.Add(pair);
        }

        return pairs;
    }

    private static void RequireGeneric(TypeName type, string definition, params string[] arguments)
    {
        if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != definition)
        {
            throw Damage($"{type.FullName} is not a {definition}");
        }

        var actual = type.GetGenericArguments();
        if (actual.Length != arguments.Length || actual.Where((argument, i) => argument.FullName != arguments[i]).Any())
        {
            throw Damage($"{type.FullName} has unexpected type arguments");
        }
    }

    private static InvalidDataException Damage(string reason) => new(reason);
}
