using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// One game per data folder: an advisory lock on a file in the folder, held for the whole run. The
/// system drops it when the process ends however it ends, so a crash never leaves a stale lock; the
/// file itself stays and only says which process held it last.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it (<paramref name="holder"/> then says
    /// which, as far as its file tells) or when it cannot be taken at all (<paramref name="problem"/> says why).
    /// </summary>
    public static DataFolderLock? TryTake(DataFolder folder, out string? holder, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        holder = null;
        problem = null;
        var path = folder.File(FileName);
        try
        {
            if (!UnixFile.IsAvailable)
            {
                // Elsewhere an open shared with nobody is the lock itself.
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }

            var stream = OpenLockFile(path);
            if (!UnixFile.TryLock(stream.SafeFileHandle, out var refused))
            {
                stream.Dispose();
                holder = ReadHolder(path) ?? refused;
                return null;
            }

            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = exception.Message;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    private static FileStream OpenLockFile(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            if (GuardedFile.TryCreateNew(path, FileAccess.ReadWrite, FileShare.ReadWrite) is { } created)
            {
                return created;
            }

            var handle = UnixFile.OpenForLocking(path, out var failure, out var problem);
            if (handle is null && (failure != UnixOpenFailure.Link || attempt > 0))
            {
                throw new IOException($"{path} cannot be opened: {problem}.");
            }

            if (handle is not null)
            {
                var stream = new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
                if (stream.CanSeek)
                {
                    return stream;
                }

                stream.Dispose();
                if (attempt > 0)
                {
                    throw new IOException($"{path} is not a regular file.");
                }
            }

            // A link or a pipe in the lock file's place is removed (never what a link points to) and the file made afresh.
            File.Delete(path);
        }
    }

    private static string? ReadHolder(string path)
    {
        var read = GuardedFile.Read(path, 64);
        return read.Bytes is { } bytes && int.TryParse(Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
            ? $"process {pid}"
            : null;
    }
}
