using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Packs.DataManager.BaseDataStorage.DataFile;

/// <summary>
/// Reads a data file with the safe [MS-NRBF] decoder and maps only the value kinds of the format;
/// any other shape counts as damage. Bytes after the graph's end record are ignored.
/// </summary>
public static class DataFileReader
{
    /// <summary>
    /// The root's dictionary member: a field of the base class, as written, or plain "_dict", the
    /// name a writer gives it when the field is visible to the derived class.
    /// </summary>
    private static readonly string[] DictionaryMembers = [DataFileWriter.DictionaryMember, "_dict"];

    public static bool TryRead(ReadOnlySpan<byte> bytes, DataFileFormat format, [NotNullWhen(true)] out DataDict? data, [NotNullWhen(false)] out string? problem)
    {
        ArgumentNullException.ThrowIfNull(format);
        try
        {
            using var stream = new MemoryStream(bytes.ToArray(), writable: false);
            data = ToDataDict(NrbfDecoder.Decode(stream, leaveOpen: true), new DataFileReading(format));
            problem = null;
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The bytes come from disk and may be anything: every way they fail to decode is damage.
            data = null;
            problem = exception.Message;
            return false;
        }
    }

    private static DataDict ToDataDict(SerializationRecord root, DataFileReading reading)
    {
        var record = root as ClassRecord ?? throw new InvalidDataException($"the root is a {root.RecordType} record");
        if (record.TypeName.FullName != typeof(DataDict).FullName)
        {
            throw new InvalidDataException($"the root is a {record.TypeName.FullName}");
        }

        var member = DictionaryMembers.FirstOrDefault(record.HasMember) ?? throw new InvalidDataException("the dictionary is missing");
        var data = new DataDict();
        reading.Format.Entries.ReadInto(data.Dictionary, record.GetRawValue(member), reading);
        return data;
    }
}
