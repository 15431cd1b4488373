namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>A number, a flag, a date-time or a time span: written bare where declared, with its type where any object may be.</summary>
internal sealed class PrimitiveDataKind(Type type, NrbfPrimitiveKind primitive) : DataKind(type, type.FullName!, null)
{
    public NrbfPrimitiveKind Primitive { get; } = primitive;

    public override NrbfMember Declare(string name, DataFileWriter writer) => NrbfMember.OfPrimitive(name, Primitive);

    public override void Write(object value, DataFileWriter writer) => writer.Records.TypedPrimitive(Primitive, value);

    public void WriteBare(object? value, DataFileWriter writer)
    {
        ArgumentNullException.ThrowIfNull(value);
        writer.Records.Primitive(Primitive, value);
    }

    public override object? Read(object? raw, DataFileReading reading) =>
        raw is not null && raw.GetType() == Type ? raw : throw Damage($"a {Type.Name} holds {Describe(raw)}");

    private static string Describe(object? raw) => raw is null ? "null" : $"a {raw.GetType().Name}";
}
