using System.Globalization;
using Engine;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// Keeps the dictionary in one [MS-NRBF] data file. A save writes a temporary file and swaps it in,
/// so a crash mid-save leaves the previous file whole; a file that cannot be decoded is moved aside
/// before anything could overwrite it, and a file whose values had to be replaced is copied aside
/// before the first save that replaces them.
/// </summary>
public sealed class BinaryDataStorage(string name, DataFolder folder, Log log, TimeProvider wallClock, DataFileFormat? format = null) : AbstractDataStorage<DataDict>(name, folder, log)
{
    private readonly DataFileFormat _format = format ?? new DataFileFormat();

    private string? _writeRefusal;
    private bool _reportedRefusal;
    private bool _keepOriginalBeforeWriting;
    private bool _wroteFile;

    protected override DataDict GetDataFromFile(string filePath)
    {
        if (HasFolder && File.Exists(filePath))
        {
            if (TryReadFile(filePath) is { } loaded)
            {
                Log.Info("Loaded Data:" + filePath);
                return loaded;
            }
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

        var temporaryPath = filePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                DataFileWriter.Write(stream, currentData, _format);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, filePath, overwrite: true);
            _wroteFile = true;
            return true;
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }
    }

    protected override void ReplaceUnreadableValue(string dataKey, object? stored, object? defaultValue, Type requested)
    {
        base.ReplaceUnreadableValue(dataKey, stored, defaultValue, requested);

        // Once this run has written the file, it holds nothing the player had that is not in memory.
        _keepOriginalBeforeWriting |= !_wroteFile && HasFolder && File.Exists(DataPath);
    }

    /// <summary>A failed copy fails the save, so the file is never replaced before its copy exists.</summary>
    private void KeepOriginal(string filePath)
    {
        var copyPath = BackupPath(filePath, "bad-value");
        try
        {
            File.Copy(filePath, copyPath);
        }
        catch
        {
            File.Delete(copyPath);
            throw;
        }

        _keepOriginalBeforeWriting = false;
        Log.Warning($"The data file {filePath} held values that could not be read; kept it as {copyPath} before replacing them.");
    }

    private DataDict? TryReadFile(string filePath)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file may hold good progress we simply cannot reach now: never overwrite it this run.
            _writeRefusal = $"the data file {filePath} could not be read";
            Log.Error($"Could not read the data file {filePath} ({exception.Message}); it is left untouched.");
            return null;
        }

        if (DataFileReader.TryRead(bytes, _format, out var data, out var problem))
        {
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
            File.Move(filePath, backupPath);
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
