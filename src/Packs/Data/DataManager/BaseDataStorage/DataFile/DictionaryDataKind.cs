/*
 * Stores a dictionary as a class record and rebuilds it from the pair array alone. Writing runs
 * through the base class, which takes the values and defers the pair array to the writer's queue.
 * Reading ends in ReadInto, which fills a dictionary the caller already has, as for the file's
 * root, or one that ReadRecord has just created.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A dictionary, written through its own serialization members: version, comparer, size and the array of its pairs.</summary>
internal sealed class DictionaryDataKind : ClassDataKind
{
    private readonly PairDataKind _pair;
    private readonly ArrayDataKind _pairs;
    private readonly DataMember[] _members;
    private readonly Func<IDictionary> _create;

    public DictionaryDataKind(DictionaryTypes types, DataKind key, DataKind value, PrimitiveDataKind count)
        : base(types.Dictionary, $"System.Collections.Generic.Dictionary`2[[{key.QualifiedName}],[{value.QualifiedName}]]", null)
    {
        _create = types.Create;
        _pair = new PairDataKind(types.Pair, key, value);
        _pairs = new ArrayDataKind(_pair);
        // The base class matches values to members by position, so this order must equal that of
        // ValuesOf.
        _members = [new("Version", count), new("Comparer", new ComparerDataKind(types.Comparer, key)), new("HashSize", count), new("KeyValuePairs", _pairs)];
    }

    public override IReadOnlyList<DataMember> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value)
    {
        var dictionary = (IDictionary)value;
        // The count doubles as the version: three entries give 3, the comparer, 3 and an array of
        // three pairs.
        yield return dictionary.Count;
        yield return ComparerDataKind.Placeholder;
        yield return dictionary.Count;
        yield return Entries(dictionary);
    }

    /// <summary>Adds the pairs of a dictionary record to <paramref name="target"/>; a key that appears twice is damage.</summary>
    public void ReadInto(IDictionary target, object? raw, DataFileReading reading)
    {
        if (raw is not ClassRecord record || !ReferenceEquals(reading.KindOf(record.TypeName), this))
        {
            throw Damage($"a {Type.Name} is not a dictionary record");
        }

        // A dictionary that never held an entry serializes without its pair array.
        if (!record.HasMember("KeyValuePairs"))
        {
            return;
        }

        if (record.GetRawValue("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
        {
            throw Damage("a dictionary's entries are not a list");
        }

        // A nested dictionary has already entered once in ReadNested, so it uses two of the 64
        // levels here, the root's only one.
        reading.Enter();
        foreach (var element in pairs.GetArray(allowNulls: false))
        {
            var (key, value) = _pair.ReadPair(element as ClassRecord ?? throw Damage("a dictionary entry is not a pair"), reading);
            // Setting an existing key leaves the count as it was: a second "a" keeps it at 1,
            // which reveals the duplicate.
            var count = target.Count;
            target[key] = value;
            if (target.Count == count)
            {
                throw Damage($"the key {key} appears twice");
            }
        }

        reading.Leave();
    }

    protected override object ReadRecord(ClassRecord record, DataFileReading reading)
    {
        var dictionary = _create();
        ReadInto(dictionary, record, reading);
        return dictionary;
    }

    private static object?[] Entries(IDictionary dictionary)
    {
        var entries = new object?[dictionary.Count];
        var entry = dictionary.GetEnumerator();
        for (var i = 0; entry.MoveNext(); i++)
        {
            // This boxes a DictionaryEntry, not a typed KeyValuePair, so the pair kind must accept
            // that type when writing.
            entries[i] = entry.Entry;
        }

        return entries;
    }
}
