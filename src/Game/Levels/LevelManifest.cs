using System.Text.Json;

namespace GameComponents.Levels;

/// <summary>
/// The file that fixes the order of the level files: a JSON array of file names inside the levels
/// folder. Names that could reach outside that folder are refused.
/// </summary>
public static class LevelManifest
{
    public const string Folder = "levels";
    public const string FileName = "manifest.json";

    public static string Key => Folder + "/" + FileName;

    /// <summary>The text-asset keys of the levels, in order; every refused entry is reported.</summary>
    public static List<string> Parse(string? manifestText, Action<string> onError)
    {
        var keys = new List<string>();
        if (string.IsNullOrWhiteSpace(manifestText))
        {
            onError($"The level manifest '{Key}' is missing or empty: there is no level to play.");
            return keys;
        }

        string?[]? names;
        try
        {
            names = JsonSerializer.Deserialize<string?[]>(manifestText);
        }
        catch (JsonException exception)
        {
            onError($"The level manifest '{Key}' cannot be read: {exception.Message}");
            return keys;
        }

        foreach (var name in names ?? [])
        {
            if (IsSafeFileName(name))
            {
                keys.Add(Folder + "/" + name);
            }
            else
            {
                onError($"The level manifest names '{name}', which is not a level file inside '{Folder}'; it is skipped.");
            }
        }

        if (keys.Count == 0)
        {
            onError($"The level manifest '{Key}' lists no level: there is no level to play.");
        }

        return keys;
    }

    private static bool IsSafeFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.EndsWith(".json", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name != FileName
        && !name.StartsWith('.');
}
