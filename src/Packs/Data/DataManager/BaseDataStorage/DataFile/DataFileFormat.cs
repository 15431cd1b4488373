using System.Reflection;
using System.Reflection.Metadata;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// The value kinds a data file may hold: numbers, flags, text, date-times, time spans and the record
/// types registered here, with lists of records and dictionaries of any of them. Only registered
/// types are ever created when a file is read. The game registers its own records at start-up.
/// </summary>
public sealed class DataFileFormat
{
    private const string ListDefinition = "System.Collections.Generic.List`1";
    private const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";

    private readonly Dictionary<Type, DataKind> _byType = [];
    private readonly Dictionary<string, DataKind> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _libraries = [];
    private readonly PrimitiveDataKind _int32;

    /// <summary>A format that knows the built-in kinds and the colour record.</summary>
    public DataFileFormat()
    {
        _int32 = new PrimitiveDataKind(typeof(int), NrbfPrimitiveKind.Int32);
        Add(new PrimitiveDataKind(typeof(bool), NrbfPrimitiveKind.Boolean));
        Add(_int32);
        Add(new PrimitiveDataKind(typeof(long), NrbfPrimitiveKind.Int64));
        Add(new PrimitiveDataKind(typeof(float), NrbfPrimitiveKind.Single));
        Add(new PrimitiveDataKind(typeof(double), NrbfPrimitiveKind.Double));
        Add(new PrimitiveDataKind(typeof(DateTime), NrbfPrimitiveKind.DateTime));
        Add(new PrimitiveDataKind(typeof(TimeSpan), NrbfPrimitiveKind.TimeSpan));
        Add(new StringDataKind());
        Add(new ObjectDataKind());
        Register<SerializedColor>();
        Entries = (DictionaryDataKind)KindOf(typeof(Dictionary<string, object?>))!;
    }

    /// <summary>The libraries of every registered record, declared at the start of each file.</summary>
    internal IEnumerable<string> Libraries => _libraries;

    internal DictionaryDataKind Entries { get; }

    /// <summary>
    /// Lets the file hold records of <typeparamref name="T"/>: a [Serializable] class of its own (no
    /// base class) whose fields are all kinds this format knows; register the records a record
    /// holds first. Returns the format, so registrations chain.
    /// </summary>
    public DataFileFormat Register<T>()
        where T : class, new()
    {
        var type = typeof(T);
        if (!type.IsDefined(typeof(SerializableAttribute), inherit: false) || type.BaseType != typeof(object))
        {
            throw new ArgumentException($"{type.Name} must be a [Serializable] class with no base class to be stored in the data file.");
        }

        var fields = new List<FieldInfo>();
        var kinds = new List<DataKind>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            {
                continue;
            }

            fields.Add(field);
            kinds.Add(KindOf(field.FieldType) ?? throw new ArgumentException(
                $"{type.Name}.{field.Name} is a {field.FieldType.Name}, which the data file cannot hold; register its record type first."));
        }

        Add(new RecordDataKind(type, () => new T(), [.. fields], [.. kinds]));
        if (!_libraries.Contains(type.Assembly.FullName!))
        {
            _libraries.Add(type.Assembly.FullName!);
        }

        return this;
    }

    internal DataKind? KindOf(Type type)
    {
        if (_byType.TryGetValue(type, out var known))
        {
            return known;
        }

        if (!type.IsGenericType)
        {
            return null;
        }

        var arguments = type.GetGenericArguments();
        var definition = type.GetGenericTypeDefinition();
        DataKind? made = null;
        if (definition == typeof(List<>) && KindOf(arguments[0]) is RecordDataKind element)
        {
            made = new ListDataKind(element, _int32);
        }
        else if (definition == typeof(Dictionary<,>) && KindOf(arguments[0]) is PrimitiveDataKind or StringDataKind && KindOf(arguments[1]) is { } value)
        {
            made = new DictionaryDataKind(KindOf(arguments[0])!, value, _int32);
        }

        return made is null ? null : Add(made);
    }

    /// <summary>The kind a type name in a file stands for; records match by full name, whatever library they were recorded in.</summary>
    internal DataKind? KindNamed(TypeName name)
    {
        if (!name.IsConstructedGenericType)
        {
            return _byName.GetValueOrDefault(name.FullName);
        }

        var arguments = name.GetGenericArguments();
        var kinds = new Type[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (KindNamed(arguments[i]) is not { } argument)
            {
                return null;
            }

            kinds[i] = argument.Type;
        }

        return name.GetGenericTypeDefinition().FullName switch
        {
            ListDefinition when kinds.Length == 1 => KindOf(typeof(List<>).MakeGenericType(kinds)),
            DictionaryDefinition when kinds.Length == 2 => KindOf(typeof(Dictionary<,>).MakeGenericType(kinds)),
            _ => null,
        };
    }

    private DataKind Add(DataKind kind)
    {
        _byType[kind.Type] = kind;
        _byName[kind.TypeName] = kind;
        return kind;
    }
}
