using GameComponents.Levels;

namespace App;

/// <summary>How many levels the game's content lists, known before any host starts.</summary>
public static class ShippedLevels
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The levels the manifest lists; its problems are reported when the game loads it.</summary>
    public static int Count() =>
        LevelManifest.Parse(new Engine.DirectoryTextAssetSource(ContentFolder).Read(LevelManifest.Key), _ => { }).Count;
}
