using System.Globalization;
using Engine;
using Packs.DataManager.BaseDataStorage.DataFile;

namespace Packs.DataManager.BaseDataStorage;

/// <summary>
/// Keeps the dictionary in one [MS-NRBF] data file. A save writes a temporary file and swaps it in,
/// so a crash mid-save leaves the previous file whole; a file that cannot be decoded is moved aside
/// before anything could overwrite it.
/// </summary>
public sealed class BinaryDataStorage(string name, DataFolder folder, Log log) : AbstractDataStorage<DataDict>(name, folder, log)
{
    private string? _writeRefusal;
    private bool _reportedRefusal;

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

        var temporaryPath = filePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                DataFileWriter.Write(stream, currentData);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, filePath, overwrite: true);
            return true;
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }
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

        if (DataFileReader.TryRead(bytes, out var data, out var problem))
        {
            return data;
        }

        SetAside(filePath, problem);
        return null;
    }

    private void SetAside(string filePath, string problem)
    {
        var backupPath = BackupPath(filePath);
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

    private static string BackupPath(string filePath)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = $"{filePath}.damaged-{stamp}";
        for (var copy = 2; File.Exists(candidate); copy++)
        {
            candidate = $"{filePath}.damaged-{stamp}-{copy}";
        }

        return candidate;
    }
}
