using System.Text.Json;
using Engine;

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
            names = JsonSerializer.Deserialize(manifestText, LevelManifestJson.Default.StringArray);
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
                onError($"The level manifest names '{Printable(name)}', which is not a level file inside '{Folder}'; it is skipped.");
            }
        }

        if (keys.Count == 0)
        {
            onError($"The level manifest '{Key}' lists no level: there is no level to play.");
        }

        return keys;
    }

    /// <summary>The name with control characters escaped, so a bad entry cannot garble the log.</summary>
    private static string Printable(string? name) =>
        string.Concat((name ?? string.Empty).Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));

    private static bool IsSafeFileName(string? name) =>
        AssetKey.IsPlainFileName(name)
        && name.EndsWith(".json", StringComparison.Ordinal)
        && name != FileName
        && !name.StartsWith('.');
}
