/*
 * Stores text as a string record with a fresh object id of its own; reading accepts a string or
 * null and reports anything else as damage.
 */
namespace Packs.DataManager.BaseDataStorage.DataFile;

internal sealed class StringDataKind() : DataKind(typeof(string), typeof(string).FullName!, null)
{
    public override NrbfMember Declare(string name, DataFileWriter writer) => NrbfMember.OfString(name);

    public override void Write(object value, DataFileWriter writer) => writer.Records.String(writer.NextId(), (string)value);

    public override object? Read(object? raw, DataFileReading reading) =>
        raw is null or string ? raw : throw Damage($"a text holds a {raw.GetType().Name}");
}
