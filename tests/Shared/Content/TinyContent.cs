/*
 * Builds a content folder for a test by copying the shipped files outside the levels folder, then
 * writing each grid together with the JSON parsed from it, and last a manifest naming those
 * levels.
 */
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;

namespace Tests.Shared.Content;

/// <summary>The shipped content with only the given levels, written as grids and built into records, in a folder of its own.</summary>
internal static class TinyContent
{
    public static ContentFolder Create(string root, params (string Name, string Grid)[] levels)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories).Where(file => !file.Contains(Path.DirectorySeparatorChar + "levels" + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Throws if the file already exists, so root must not hold an earlier copy.
            File.Copy(file, copy);
        }

        var folder = new ContentFolder(root);
        // Makes the levels folder too, since writing a file creates no folders.
        Directory.CreateDirectory(Path.Combine(folder.LevelsFolder, ContentFolder.GridFolder));
        foreach (var (name, grid) in levels)
        {
            File.WriteAllText(folder.GridPath(name), grid);
            File.WriteAllText(folder.LevelPath(name + ".json"), LevelTextGrid.Parse(grid).Data.ToJson());
        }

        // Keeps argument order: levels a and b give ["a.json","b.json"], none gives [].
        File.WriteAllText(folder.LevelPath("manifest.json"), "[" + string.Join(",", levels.Select(level => $"\"{level.Name}.json\"")) + "]");
        return folder;
    }
}
