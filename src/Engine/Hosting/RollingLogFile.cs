using System.Text;

namespace Engine;

/// <summary>
/// A log file that never grows past its limit: a line that would overflow it first moves the file
/// aside to one previous file (replacing the older one) and starts it afresh. It is opened only as a
/// regular file (a link or a pipe in its place is refused), and lines are held back while the disk
/// is below its free-space floor. A file that cannot be written is given up for the rest of the run.
/// </summary>
internal sealed class RollingLogFile : IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly long _maxBytes;
    private readonly FreeSpaceFloor _floor;
    private StreamWriter? _writer;

    public RollingLogFile(string path, long maxBytes, long freeSpaceFloorBytes = FreeSpaceFloor.DefaultBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = path;
        PreviousPath = path + ".1";
        _maxBytes = maxBytes;
        _floor = new FreeSpaceFloor(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".", freeSpaceFloorBytes);
    }

    /// <summary>True while lines are held back for want of room on the disk.</summary>
    public bool IsHeldBack { get; private set; }

    /// <summary>What to say when lines start being held back.</summary>
    public string HeldBackNotice => _floor.Describe(Path);

    public string Path { get; }

    /// <summary>Where the file goes when it is full.</summary>
    public string PreviousPath { get; }

    public bool IsBroken => Problem is not null;

    /// <summary>Why the file was given up, once it was.</summary>
    public string? Problem { get; private set; }

    /// <summary>Appends one line; false when the file cannot be written (it is then given up). A line held back for want of room counts as written.</summary>
    public bool TryWrite(string line)
    {
        if (IsBroken)
        {
            return false;
        }

        var size = Utf8.GetByteCount(line) + 1;
        IsHeldBack = !_floor.Allows(size);
        if (IsHeldBack)
        {
            return true;
        }

        try
        {
            var writer = _writer ??= Open();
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
        // Shared, so that a reader can open the file while the game writes.
        return new StreamWriter(GuardedFile.OpenForAppending(Path), Utf8) { AutoFlush = true };
    }
}
