using GameComponents.Levels;

namespace GameComponents.Levels.Checking;

/// <summary>The game's content folder on disk: the level manifest, the level records and their text grids.</summary>
public sealed class ContentFolder(string root)
{
    public const string GridFolder = "grids";

    public string Root { get; } = Path.GetFullPath(root);

    public string LevelsFolder => Path.Combine(Root, LevelManifest.Folder);

    public string? ReadKey(string key)
    {
        var path = Path.Combine(Root, key);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public string LevelPath(string fileName) => Path.Combine(LevelsFolder, fileName);

    public string GridPath(string levelName) => Path.Combine(LevelsFolder, GridFolder, levelName + ".txt");

    /// <summary>The measured games the star thresholds were set from, beside the grids.</summary>
    public string StarTrialsPath => Path.Combine(LevelsFolder, GridFolder, StarTrialsFile.FileName);

    public IEnumerable<string> GridFiles() =>
        Directory.Exists(Path.Combine(LevelsFolder, GridFolder))
            ? Directory.EnumerateFiles(Path.Combine(LevelsFolder, GridFolder), "*.txt").Order(StringComparer.Ordinal)
            : [];
}
