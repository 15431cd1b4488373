using System.Globalization;
using Engine;
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Made;

/// <summary>
/// The player's own levels in the data folder's "levels" folder: one record per level
/// ("made-001.json", the shipped record format) beside its text grid ("made-001.txt"). Every file
/// is read as untrusted, through the same limits and checks as an imported level; one that fails
/// is reported and left out. Files are written whole to a fresh temporary file first, then renamed.
/// </summary>
public sealed class MadeLevelStore(DataFolder dataFolder, BallCatalog catalog, Log log)
{
    public const string FolderName = "levels";
    public const string Prefix = "made-";
    public const int MaxLevels = 999;

    private readonly LevelImport _import = new(catalog);

    public string Folder => Path.Combine(dataFolder.Path, FolderName);

    public static string FileStem(int number) => Prefix + number.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>The levels kept, by number; files that fail the checks are logged and skipped.</summary>
    public IReadOnlyList<MadeLevel> List()
    {
        if (!dataFolder.IsWritable || !Directory.Exists(Folder))
        {
            return [];
        }

        var source = new DirectoryTextAssetSource(Folder);
        var levels = new List<MadeLevel>();
        foreach (var number in Numbers())
        {
            var name = FileStem(number) + ".json";
            var read = _import.Read(source.Read(name));
            if (read.Record is { } record)
            {
                levels.Add(new MadeLevel(number, record));
            }
            else
            {
                log.Warning($"The made level {name} is left out: {read.Refusal}.");
            }
        }

        return levels;
    }

    /// <summary>Keeps the record under its number (a new one when none is given); the number, or null when it could not be written.</summary>
    public int? Save(BallLevelDataFormat record, int? number = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!dataFolder.IsWritable)
        {
            log.Warning($"The level cannot be kept: {dataFolder.Problem}.");
            return null;
        }

        var kept = number ?? NextNumber();
        if (kept is < 1 or > MaxLevels)
        {
            log.Warning($"The level cannot be kept: there is room for {MaxLevels} levels.");
            return null;
        }

        var stem = FileStem(kept);
        try
        {
            Directory.CreateDirectory(Folder);
            WriteWhole(stem + ".json", record.ToJson() + "\n");
            if (LevelTextGridWriter.Write(record, stem) is { } grid)
            {
                WriteWhole(stem + ".txt", grid);
            }

            return kept;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The level {stem} cannot be kept: {exception.Message}");
            return null;
        }
    }

    /// <summary>Removes the level's record and grid; false when neither was there or they could not be removed.</summary>
    public bool Delete(int number)
    {
        if (!dataFolder.IsWritable || number is < 1 or > MaxLevels)
        {
            return false;
        }

        var stem = FileStem(number);
        var removed = false;
        try
        {
            foreach (var name in (string[])[stem + ".json", stem + ".txt"])
            {
                var path = Path.Combine(Folder, name);
                // Only a plain file of ours goes; a link or anything else put there is left alone.
                if (File.Exists(path) && !new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint))
                {
                    File.Delete(path);
                    removed = true;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The level {stem} cannot be removed: {exception.Message}");
            return false;
        }

        return removed;
    }

    private int NextNumber() => Numbers().DefaultIfEmpty(0).Max() + 1;

    private IEnumerable<int> Numbers()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        return Directory.EnumerateFiles(Folder, Prefix + "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)[Prefix.Length..])
            .Select(digits => digits.Length == 3 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .Where(n => n is >= 1 and <= MaxLevels)
            .Order();
    }

    /// <summary>A fresh temporary file that no one else can have opened, renamed over the old one once complete.</summary>
    private void WriteWhole(string name, string text)
    {
        var target = Path.Combine(Folder, name);
        var temporary = Path.Combine(Folder, $".{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
            }

            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
