namespace Engine;

/// <summary>Text assets as files below one folder; a key is a relative path and may not leave the folder.</summary>
public sealed class DirectoryTextAssetSource(string root) : ITextAssetSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public string? Read(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, key));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            return File.Exists(full) ? File.ReadAllText(full) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
