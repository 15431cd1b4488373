namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// One kind of value the data file can hold: how it is named and declared in the file, how it is
/// written into a member and how it is read back from what the decoder found.
/// </summary>
internal abstract class DataKind(Type type, string typeName, string? libraryName)
{
    /// <summary>The library the platform's own types are recorded in.</summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public Type Type { get; } = type;

    /// <summary>The full type name recorded in the file, generic arguments qualified by their libraries.</summary>
    public string TypeName { get; } = typeName;

    /// <summary>The library of a type that is not the platform's own; null for the platform's.</summary>
    public string? LibraryName { get; } = libraryName;

    public string QualifiedName => $"{TypeName}, {LibraryName ?? SystemLibrary}";

    /// <summary>How a member of this kind is declared in a class record.</summary>
    public abstract NrbfMember Declare(string name, DataFileWriter writer);

    /// <summary>Writes a value that is not null into a member declared as this kind or as any object.</summary>
    public abstract void Write(object value, DataFileWriter writer);

    /// <summary>The value for what the decoder read from a member of this kind; throws on any other shape.</summary>
    public abstract object? Read(object? raw, DataFileReading reading);

    protected static InvalidDataException Damage(string reason) => new(reason);
}
