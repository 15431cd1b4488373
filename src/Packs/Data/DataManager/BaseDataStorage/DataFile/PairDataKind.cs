/*
 * Maps one dictionary entry to a class record with a key and a value: ValuesOf takes the entry
 * apart for writing, and ReadPair rebuilds it through the two kinds.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>One key and value of a dictionary, a structure written inside the pair array.</summary>
internal sealed class PairDataKind(Type pairType, DataKind key, DataKind value) : ClassDataKind(
    pairType,
    $"System.Collections.Generic.KeyValuePair`2[[{key.QualifiedName}],[{value.QualifiedName}]]",
    null)
{
    private readonly DataMember[] _members = [new("key", key), new("value", value)];

    public override IReadOnlyList<DataMember> Members => _members;

    /// <summary>
    /// A null key counts as damage, since a dictionary cannot hold one; a null value passes
    /// through.
    /// </summary>
    public (object Key, object? Value) ReadPair(ClassRecord record, DataFileReading reading) =>
        (key.Read(record.GetRawValue("key"), reading) ?? throw Damage("a dictionary entry has no key"), value.Read(record.GetRawValue("value"), reading));

    /// <summary>
    /// Yields in the order of _members; the argument must be a boxed DictionaryEntry, not a
    /// KeyValuePair.
    /// </summary>
    protected override IEnumerable<object?> ValuesOf(object value)
    {
        var entry = (DictionaryEntry)value;
        yield return entry.Key;
        yield return entry.Value;
    }

    protected override object ReadRecord(ClassRecord record, DataFileReading reading) => ReadPair(record, reading);
}
