using System.Text;

namespace Engine;

/// <summary>
/// A log file that never grows past its limit: a line that would overflow it first moves the file
/// aside to one previous file (replacing the older one) and starts it afresh. A file that cannot be
/// written is given up for the rest of the run.
/// </summary>
internal sealed class RollingLogFile : IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly long _maxBytes;
    private StreamWriter? _writer;

    public RollingLogFile(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = path;
        PreviousPath = path + ".1";
        _maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Where the file goes when it is full.</summary>
    public string PreviousPath { get; }

    public bool IsBroken => Problem is not null;

    /// <summary>Why the file was given up, once it was.</summary>
    public string? Problem { get; private set; }

    /// <summary>Appends one line; false when the file cannot be written (it is then given up).</summary>
    public bool TryWrite(string line)
    {
        if (IsBroken)
        {
            return false;
        }

        try
        {
            var writer = _writer ??= Open();
            var size = Utf8.GetByteCount(line) + 1;
            if (writer.BaseStream.Length > 0 && writer.BaseStream.Length + size > _maxBytes)
            {
                writer = Roll();
            }

            writer.Write(line);
            writer.Write('\n');
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Problem = exception.Message;
            CloseWriter();
            return false;
        }
    }

    public void Dispose() => CloseWriter();

    private void CloseWriter()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private StreamWriter Roll()
    {
        CloseWriter();
        File.Move(Path, PreviousPath, overwrite: true);
        return _writer = Open();
    }

    private StreamWriter Open()
    {
        // Shared, so that a second copy of the game or a reader can open the file while this one writes.
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, Utf8) { AutoFlush = true };
    }
}
