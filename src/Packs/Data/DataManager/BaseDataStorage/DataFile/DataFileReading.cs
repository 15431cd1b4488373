using System.Reflection.Metadata;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>The state of one read: the format and the kinds of the type names met so far.</summary>
internal sealed class DataFileReading(DataFileFormat format)
{
    public const int MaximumNesting = 64;

    private int _nesting;

    // The decoder shares one type name among the records of a class, so most look-ups are by reference.
    private readonly Dictionary<TypeName, DataKind> _kinds = new(ReferenceEqualityComparer.Instance);

    public DataFileFormat Format => format;

    public void Enter()
    {
        if (++_nesting > MaximumNesting)
        {
            throw new InvalidDataException($"records are nested more than {MaximumNesting} deep");
        }
    }

    public void Leave() => _nesting--;

    public DataKind KindOf(TypeName name)
    {
        if (!_kinds.TryGetValue(name, out var kind))
        {
            kind = format.KindNamed(name) ?? throw new InvalidDataException($"it holds an unknown class {name.FullName}");
            _kinds[name] = kind;
        }

        return kind;
    }
}
