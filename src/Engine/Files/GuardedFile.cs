namespace Engine;

/// <summary>
/// The files of the data folder are the player's, but anything may stand in their place: a link
/// planted to another file or to a device, a named pipe, a folder, a huge file. These open them
/// without following a link and without waiting on a pipe, read only regular files up to a bound,
/// and replace a file by writing a fresh temporary file beside it (never through what is already
/// there) and renaming it over the old one.
/// </summary>
public static class GuardedFile
{
    /// <summary>The suffix of the temporary file that a replacement writes before renaming it over.</summary>
    public const string TemporarySuffix = ".tmp";

    private const int ChunkBytes = 81920;

    /// <summary>Reads the whole file when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <param name="followLinks">Read through a link too (files shipped with the game, never the data folder's).</param>
    public static GuardedRead Read(string path, long maxBytes, bool followLinks = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        try
        {
            var opened = Open(path, followLinks, out var refusal);
            if (opened is null)
            {
                return refusal;
            }

            using var stream = opened;
            if (!stream.CanSeek)
            {
                return GuardedRead.Refused(GuardedReadStatus.NotRegular, "it is not a regular file (a pipe or a socket)");
            }

            var length = stream.Length;
            if (length > maxBytes)
            {
                return GuardedRead.Refused(GuardedReadStatus.TooLarge, $"it holds {length} bytes, more than the {maxBytes} allowed");
            }

            // A device reports no length and never ends: one byte past the stated length gives it away.
            var bytes = ReadAtMost(stream, length + 1);
            return bytes.LongLength > length
                ? GuardedRead.Refused(GuardedReadStatus.NotRegular, "it is not a regular file (a device)")
                : GuardedRead.Of(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return GuardedRead.Refused(GuardedReadStatus.Unreadable, exception.Message);
        }
    }

    /// <summary>
    /// Writes a new file at <paramref name="path"/>: <paramref name="write"/> fills a temporary file made
    /// exclusively beside it (whatever stood at that name, a leftover, a link or a pipe, is removed first,
    /// never what a link points to), which is flushed to the disk and renamed over the old file. A
    /// failure removes the temporary file, leaves the old file as it was and reaches the caller.
    /// </summary>
    public static void Replace(string path, Action<Stream> write) => Publish(path, write, overwrite: true);

    /// <summary>
    /// Writes a new file at <paramref name="path"/> as <see cref="Replace"/> does, but only where nothing
    /// stands yet, not even a link: false, with nothing left behind, when the name is taken by then.
    /// </summary>
    public static bool TryCreate(string path, Action<Stream> write) => Publish(path, write, overwrite: false);

    private static bool Publish(string path, Action<Stream> write, bool overwrite)
    {
        ArgumentNullException.ThrowIfNull(write);
        var stream = CreateExclusively(path + TemporarySuffix);
        var temporary = stream.Name;
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            // Without overwriting, the file is linked in under its name, which fails when anything stands there.
            File.Move(temporary, path, overwrite);
            return true;
        }
        catch (IOException) when (!overwrite && Taken(path))
        {
            DeleteQuietly(temporary);
            return false;
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>
    /// A stream that appends to a regular file, made when missing; a link, a pipe, a device or a folder
    /// in its place is refused with an <see cref="IOException"/> that says which.
    /// </summary>
    public static FileStream OpenForAppending(string path)
    {
        if (!UnixFile.IsAvailable)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }

        if (TryCreateNew(path, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete) is { } created)
        {
            return created;
        }

        var handle = UnixFile.OpenForAppending(path, out _, out var problem) ?? throw new IOException($"{path} cannot be opened: {problem}.");
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{path} is not a regular file.");
        }

        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Bytes free for this user on the disk that holds <paramref name="folder"/>; null when that cannot be told.</summary>
    public static long? FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static FileStream? Open(string path, bool followLinks, out GuardedRead refusal)
    {
        refusal = default;
        if (!UnixFile.IsAvailable)
        {
            if (!File.Exists(path))
            {
                refusal = GuardedRead.Missing;
                return null;
            }

            if (!followLinks && new FileInfo(path).LinkTarget is not null)
            {
                refusal = GuardedRead.Refused(GuardedReadStatus.NotRegular, "it is a symbolic link");
                return null;
            }

            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var handle = UnixFile.OpenForReading(path, followLinks, out var failure, out var problem);
        if (handle is null)
        {
            refusal = failure switch
            {
                UnixOpenFailure.Missing => GuardedRead.Missing,
                UnixOpenFailure.Link => GuardedRead.Refused(GuardedReadStatus.NotRegular, problem),
                _ => GuardedRead.Refused(GuardedReadStatus.Unreadable, problem),
            };
            return null;
        }

        if ((File.GetAttributes(handle) & FileAttributes.Directory) != 0)
        {
            handle.Dispose();
            refusal = GuardedRead.Refused(GuardedReadStatus.NotRegular, "it is a folder");
            return null;
        }

        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    private static byte[] ReadAtMost(Stream stream, long limit)
    {
        using var buffer = new MemoryStream((int)Math.Min(limit, ChunkBytes));
        var chunk = new byte[ChunkBytes];
        while (buffer.Length < limit)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - buffer.Length));
            if (read == 0)
            {
                break;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private static FileStream CreateExclusively(string path)
    {
        if (TryCreateNew(path, FileAccess.Write, FileShare.None) is { } created)
        {
            return created;
        }

        // Removing a name removes the link or the pipe itself, never the file a link points to; a
        // folder is not ours to remove, so a name of this run's own is taken beside it instead.
        try
        {
            File.Delete(path);
        }
        catch (UnauthorizedAccessException)
        {
            path += "-" + Guid.NewGuid().ToString("N");
        }

        return TryCreateNew(path, FileAccess.Write, FileShare.None) ?? throw new IOException($"{path} could not be made afresh: something keeps taking its place.");
    }

    /// <summary>A new regular file that only this user may read, or null when the name is taken.</summary>
    internal static FileStream? TryCreateNew(string path, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            return new FileStream(path, options);
        }
        catch (IOException) when (Taken(path))
        {
            return null;
        }
    }

    internal static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one to report.
        }
    }
}
