using System.Globalization;
using Engine;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// Keeps the dictionary in one [MS-NRBF] data file. A save writes a temporary file made afresh and
/// swaps it in, so a crash mid-save leaves the previous file whole and nothing planted at either name
/// is written through; a file that cannot be decoded, or is no regular file or too large for any real
/// profile, is moved aside before anything could overwrite it, and a file whose values had to be
/// replaced is copied aside before the first save that replaces them.
/// </summary>
/// <param name="writes">Where the encoded file goes to be written off the frame; written at once when none.</param>
public sealed class BinaryDataStorage(string name, DataFolder folder, Log log, TimeProvider wallClock, DataFileFormat? format = null, FileWriteQueue? writes = null) : AbstractDataStorage<DataDict>(name, folder, log)
{
    /// <summary>A larger data file is no profile the game wrote: every level's stars and years of sessions take a small part of it.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly DataFileFormat _format = format ?? new DataFileFormat();

    private string? _writeRefusal;
    private bool _reportedRefusal;
    private bool _keepOriginalBeforeWriting;

    // What the file held when this run read it, until it is no longer needed: a copy of it is what
    // the player keeps when a value of theirs has to be replaced, even after this run saved again.
    private byte[]? _loadedBytes;

    protected override DataDict GetDataFromFile(string filePath)
    {
        if (HasFolder && TryReadFile(filePath) is { } loaded)
        {
            Log.Info("Loaded Data:" + filePath);
            return loaded;
        }

        Log.Info("Loaded Default Data!");
        return new DataDict();
    }

    protected override bool WriteAllDataToFile(string filePath, DataDict currentData)
    {
        var refusal = Folder.IsWritable ? _writeRefusal : $"the data folder cannot be written ({Folder.Problem})";
        if (refusal is not null)
        {
            if (!_reportedRefusal)
            {
                _reportedRefusal = true;
                Log.Warning($"Data is not saved: {refusal}; progress is kept in memory only.");
            }

            return false;
        }

        if (_keepOriginalBeforeWriting)
        {
            KeepOriginal(filePath);
        }

        // Encoded here, on the caller's thread, so the bytes are this moment's data whatever changes next.
        using var buffer = new MemoryStream();
        DataFileWriter.Write(buffer, currentData, _format);
        var bytes = buffer.ToArray();
        if (writes is null)
        {
            GuardedFile.Replace(filePath, stream => stream.Write(bytes));
        }
        else
        {
            writes.Write(filePath, bytes, exception => Log.Error($"Saving the data failed ({exception.Message}); it is tried again later."));
        }

        return true;
    }

    protected override void ReplaceUnreadableValue(string dataKey, object? stored, object? defaultValue, Type requested)
    {
        base.ReplaceUnreadableValue(dataKey, stored, defaultValue, requested);

        _keepOriginalBeforeWriting |= _loadedBytes is not null;
    }

    /// <summary>A failed copy fails the save, so the file is never replaced before its copy exists.</summary>
    private void KeepOriginal(string filePath)
    {
        var copyPath = BackupPath(filePath, "bad-value");
        GuardedFile.Replace(copyPath, stream => stream.Write(_loadedBytes));
        _keepOriginalBeforeWriting = false;
        _loadedBytes = null;
        Log.Warning($"The data file {filePath} held values that could not be read; kept it as {copyPath} before replacing them.");
    }

    private DataDict? TryReadFile(string filePath)
    {
        var read = GuardedFile.Read(filePath, MaxFileBytes);
        switch (read.Status)
        {
            case GuardedReadStatus.Missing:
                return null;
            case GuardedReadStatus.Unreadable:
                // The file may hold good progress we simply cannot reach now: never overwrite it this run.
                _writeRefusal = $"the data file {filePath} could not be read";
                Log.Error($"Could not read the data file {filePath} ({read.Problem}); it is left untouched.");
                return null;
            case GuardedReadStatus.NotRegular or GuardedReadStatus.TooLarge:
                SetAside(filePath, read.Problem);
                return null;
        }

        if (DataFileReader.TryRead(read.Bytes!, _format, out var data, out var problem))
        {
            _loadedBytes = read.Bytes;
            return data;
        }

        SetAside(filePath, problem);
        return null;
    }

    private void SetAside(string filePath, string problem)
    {
        var backupPath = BackupPath(filePath, "damaged");
        try
        {
            // A rename moves a link, a pipe or a folder itself, never what it holds or points to.
            if (Directory.Exists(filePath) && new FileInfo(filePath).LinkTarget is null)
            {
                Directory.Move(filePath, backupPath);
            }
            else
            {
                File.Move(filePath, backupPath);
            }

            Log.Error($"The data file {filePath} is damaged ({problem}); kept it as {backupPath} and started from defaults.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _writeRefusal = $"the damaged data file {filePath} could not be moved aside";
            Log.Error($"The data file {filePath} is damaged ({problem}) and could not be moved aside ({exception.Message}); started from defaults without overwriting it.");
        }
    }

    /// <summary>A free name beside the data file, e.g. data.dat.damaged-20260101-120000.</summary>
    private string BackupPath(string filePath, string reason)
    {
        var stamp = wallClock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{filePath}.{reason}-{stamp}";
        for (var copy = 2; Path.Exists(candidate); copy++)
        {
            candidate = $"{filePath}.{reason}-{stamp}-{copy}";
        }

        return candidate;
    }
}
