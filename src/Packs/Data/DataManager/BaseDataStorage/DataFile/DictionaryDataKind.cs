using System.Collections;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A dictionary, written through its own serialization members: version, comparer, size and the array of its pairs.</summary>
internal sealed class DictionaryDataKind : ClassDataKind
{
    private readonly DataKind _key;
    private readonly DataKind _value;
    private readonly ArrayDataKind _pairs;
    private readonly (string Name, DataKind Kind)[] _members;

    public DictionaryDataKind(DataKind key, DataKind value, PrimitiveDataKind count)
        : base(typeof(Dictionary<,>).MakeGenericType(key.Type, value.Type), $"System.Collections.Generic.Dictionary`2[[{key.QualifiedName}],[{value.QualifiedName}]]", null)
    {
        _key = key;
        _value = value;
        _pairs = new ArrayDataKind(new PairDataKind(key, value));
        _members = [("Version", count), ("Comparer", new ComparerDataKind(key)), ("HashSize", count), ("KeyValuePairs", _pairs)];
    }

    public override IReadOnlyList<(string Name, DataKind Kind)> Members => _members;

    protected override IEnumerable<object?> ValuesOf(object value)
    {
        var dictionary = (IDictionary)value;
        yield return dictionary.Count;
        yield return ComparerDataKind.Placeholder;
        yield return dictionary.Count;
        yield return Entries(dictionary);
    }

    protected override object ReadRecord(ClassRecord record, DataFileReading reading)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(Type)!;

        // A dictionary that never held an entry serializes without its pair array.
        if (!record.HasMember("KeyValuePairs"))
        {
            return dictionary;
        }

        foreach (var pair in (object?[])_pairs.Read(record.GetRawValue("KeyValuePairs"), reading)!)
        {
            var (key, value) = ((object, object?))pair!;
            if (dictionary.Contains(key))
            {
                throw Damage($"the key {key} appears twice");
            }

            dictionary.Add(key, value);
        }

        return dictionary;
    }

    private static object?[] Entries(IDictionary dictionary)
    {
        var entries = new object?[dictionary.Count];
        var entry = dictionary.GetEnumerator();
        for (var i = 0; entry.MoveNext(); i++)
        {
            entries[i] = entry.Entry;
        }

        return entries;
    }
}
