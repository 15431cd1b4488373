using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The default equality comparer a dictionary records for its keys: a class with no members, ignored on reading.</summary>
internal sealed class ComparerDataKind(Type comparerType, DataKind key) : ClassDataKind(
    comparerType,
    $"System.Collections.Generic.GenericEqualityComparer`1[[{key.QualifiedName}]]",
    null)
{
    /// <summary>What a dictionary hands over as its comparer's value: the record has nothing to write.</summary>
    public static readonly object Placeholder = new();

    public override IReadOnlyList<DataMember> Members => [];

    public override object? Read(object? raw, DataFileReading reading) => null;

    protected override IEnumerable<object?> ValuesOf(object value) => [];

    protected override object ReadRecord(ClassRecord record, DataFileReading reading) => Placeholder;
}
