/*
 * Describes how one member is declared, for NrbfRecordWriter, which writes the name, the kind byte
 * and then the details that kind needs. The factory methods fill in just the fields their kind
 * uses.
 */
namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>One member of a class record: its name and declared type.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType Kind, NrbfPrimitiveKind Primitive = 0, string? ClassName = null, int LibraryId = 0)
{
    public static NrbfMember OfPrimitive(string name, NrbfPrimitiveKind primitive) => new(name, NrbfBinaryType.Primitive, primitive);

    public static NrbfMember OfSystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, ClassName: className);

    /// <summary>
    /// The library id is written straight after the class name; the other kinds leave it at 0 and
    /// it is not written.
    /// </summary>
    public static NrbfMember OfClass(string name, string className, int libraryId) => new(name, NrbfBinaryType.Class, ClassName: className, LibraryId: libraryId);

    public static NrbfMember OfString(string name) => new(name, NrbfBinaryType.String);

    public static NrbfMember OfObject(string name) => new(name, NrbfBinaryType.Object);
}
