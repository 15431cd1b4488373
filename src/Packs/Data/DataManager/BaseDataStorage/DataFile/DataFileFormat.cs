using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Metadata;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// The value kinds a data file may hold: numbers, flags, text, date-times, time spans, the record
/// types registered here with lists of them, and the dictionaries registered here. Only registered
/// types are ever created when a file is read, and every one is built from a type the compiler
/// sees, so the format needs no code made at run time. The game registers its own records at start-up.
/// </summary>
public sealed class DataFileFormat
{
    private const string ListDefinition = "System.Collections.Generic.List`1";
    private const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";

    private readonly Dictionary<Type, DataKind> _byType = [];
    private readonly Dictionary<string, DataKind> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Definition, DataKind First, DataKind? Second), DataKind> _collections = [];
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
        RegisterDictionary<string, object?>();
        Entries = (DictionaryDataKind)KindOf(typeof(Dictionary<string, object?>))!;
    }

    /// <summary>The libraries of every registered record, declared at the start of each file.</summary>
    internal IEnumerable<string> Libraries => _libraries;

    internal DictionaryDataKind Entries { get; }

    /// <summary>
    /// Lets the file hold records of <typeparamref name="T"/>: a [Serializable] class of its own (no
    /// base class) whose fields are all kinds this format knows; register the records a record
    /// holds first. Lists of <typeparamref name="T"/> are known from then on too. Returns the format, so
    /// registrations chain.
    /// </summary>
    public DataFileFormat Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] T>()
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
                $"{type.Name}.{field.Name} is a {field.FieldType.Name}, which the data file cannot hold; register it first."));
        }

        var record = new RecordDataKind(type, () => new T(), [.. fields], [.. kinds]);
        Add(record);
        AddCollection(ListDefinition, record, null, new ListDataKind(record, _int32, typeof(List<T>), count => new List<T>(count)));
        if (!_libraries.Contains(type.Assembly.FullName!))
        {
            _libraries.Add(type.Assembly.FullName!);
        }

        return this;
    }

    /// <summary>
    /// Lets the file hold dictionaries from <typeparamref name="TKey"/> (a number, flag, date-time, time
    /// span or text) to <typeparamref name="TValue"/>, any kind the format knows. Returns the format, so
    /// registrations chain.
    /// </summary>
    public DataFileFormat RegisterDictionary<TKey, TValue>()
        where TKey : notnull
    {
        var key = KindOf(typeof(TKey));
        if (key is not (PrimitiveDataKind or StringDataKind) || KindOf(typeof(TValue)) is not { } value)
        {
            throw new ArgumentException($"A dictionary from {typeof(TKey).Name} to {typeof(TValue).Name} cannot be stored in the data file: its keys must be plain values and its values a kind registered first.");
        }

        var kind = new DictionaryDataKind(
            new DictionaryTypes(typeof(Dictionary<TKey, TValue>), typeof(KeyValuePair<TKey, TValue>), typeof(EqualityComparer<TKey>), () => new Dictionary<TKey, TValue>()),
            key,
            value,
            _int32);
        AddCollection(DictionaryDefinition, key, value, kind);
        return this;
    }

    internal DataKind? KindOf(Type type) => _byType.GetValueOrDefault(type);

    /// <summary>The kind a type name in a file stands for; records match by full name, whatever library they were recorded in.</summary>
    internal DataKind? KindNamed(TypeName name)
    {
        if (!name.IsConstructedGenericType)
        {
            return _byName.GetValueOrDefault(name.FullName);
        }

        var arguments = name.GetGenericArguments();
        if (arguments.Length is < 1 or > 2 || KindNamed(arguments[0]) is not { } first)
        {
            return null;
        }

        DataKind? second = null;
        if (arguments.Length == 2 && (second = KindNamed(arguments[1])) is null)
        {
            return null;
        }

        return _collections.GetValueOrDefault((name.GetGenericTypeDefinition().FullName, first, second));
    }

    private void AddCollection(string definition, DataKind first, DataKind? second, DataKind kind)
    {
        _collections[(definition, first, second)] = kind;
        Add(kind);
    }

    private void Add(DataKind kind)
    {
        _byType[kind.Type] = kind;
        _byName[kind.TypeName] = kind;
    }
}
