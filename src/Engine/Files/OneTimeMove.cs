namespace Engine;

/// <summary>
/// Moves files once from the folder an earlier version kept them in to the folder they belong in, never
/// losing one: each is read as a regular file (a link or a pipe in its place is not followed but left),
/// written anew at its new name and flushed to the disk, and only then removed from the old folder. A
/// move cut short (a kill at any point) leaves the old file, which the next start finds already at its
/// new name (the new file begins with its bytes) and removes. A regular file that is already at the new
/// name is never overwritten: the old one is left where it is. What else stands at the new name (a link,
/// a pipe, a device) is replaced, never followed, as every write of the game's files does.
/// </summary>
public static class OneTimeMove
{
    /// <summary>No file the game writes grows near this; a larger one is left where it is.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>Moves each of <paramref name="names"/> found in <paramref name="from"/> to <paramref name="to"/>, saying what it did.</summary>
    public static IReadOnlyList<FolderNote> Run(DataFolder from, DataFolder to, IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(names);
        var notes = new List<FolderNote>();
        if (!from.IsWritable || !to.IsWritable || AreOneFolder(from, to))
        {
            return notes;
        }

        foreach (var name in names)
        {
            try
            {
                Move(from.File(name), to.File(name), notes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                notes.Add(new FolderNote(LogLevel.Warning, $"{from.File(name)} could not be moved to {to.File(name)} ({exception.Message}); it is left where it is."));
            }
        }

        return notes;
    }

    private static void Move(string source, string target, List<FolderNote> notes)
    {
        var read = GuardedFile.Read(source, MaxFileBytes);
        if (read.Status == GuardedReadStatus.Missing)
        {
            return;
        }

        if (read.Bytes is not { } bytes)
        {
            notes.Add(new FolderNote(LogLevel.Warning, $"{source} is not moved to {target}: {read.Problem}."));
            return;
        }

        var there = GuardedFile.Read(target, MaxFileBytes);
        switch (there.Status)
        {
            case GuardedReadStatus.Missing when !GuardedFile.TryCreate(target, stream => stream.Write(bytes)):
                notes.Add(new FolderNote(LogLevel.Warning, $"{source} is left where it is: something took the name {target} as it was moved there."));
                return;
            case GuardedReadStatus.Missing:
                break;
            case GuardedReadStatus.Read when there.Bytes.AsSpan().StartsWith(bytes):
                // An earlier start wrote it there and ended before it removed the old one.
                break;
            case GuardedReadStatus.Read or GuardedReadStatus.TooLarge:
                notes.Add(new FolderNote(LogLevel.Info, $"{source} is left where it is: {target} is there already, and is the one in use."));
                return;
            case GuardedReadStatus.NotRegular:
                GuardedFile.Replace(target, stream => stream.Write(bytes));
                notes.Add(new FolderNote(LogLevel.Warning, $"{target} was no regular file ({there.Problem}); it was replaced, not followed, by {source}."));
                break;
            default:
                notes.Add(new FolderNote(LogLevel.Warning, $"{source} is left where it is: {target} cannot be read ({there.Problem})."));
                return;
        }

        File.Delete(source);
        RemoveLeftover(target + GuardedFile.TemporarySuffix);
        notes.Add(new FolderNote(LogLevel.Info, $"{source} was moved to {target}."));
    }

    /// <summary>An earlier move cut short between linking its file in and removing the temporary name leaves that name.</summary>
    private static void RemoveLeftover(string temporary)
    {
        try
        {
            if (File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null)
            {
                File.Delete(temporary);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Only a leftover name; the move itself is done.
        }
    }

    /// <summary>
    /// Two names of one folder (a link, a bind mount) must not move a file onto itself and then remove it;
    /// a folder that cannot be told apart is taken for the same one.
    /// </summary>
    private static bool AreOneFolder(DataFolder from, DataFolder to)
    {
        if (string.Equals(Path.GetFullPath(from.Path), Path.GetFullPath(to.Path), StringComparison.Ordinal))
        {
            return true;
        }

        var probe = from.File($".move-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (GuardedFile.TryCreateNew(probe, FileAccess.Write, FileShare.None) ?? throw new IOException($"{probe} is taken."))
            {
            }

            try
            {
                return File.Exists(Path.Combine(to.Path, Path.GetFileName(probe)));
            }
            finally
            {
                File.Delete(probe);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
