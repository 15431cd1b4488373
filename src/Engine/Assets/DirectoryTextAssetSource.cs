namespace Engine;

/// <summary>
/// Text assets as files below one folder. A key is a relative path of plain file names joined by '/'
/// (no control characters, no other separator, no "." or ".." step), and only regular files of at
/// most <see cref="MaxBytes"/> bytes are read: a pipe, a device or an oversized file is no asset.
/// </summary>
public sealed class DirectoryTextAssetSource(string root) : ITextAssetSource
{
    public const int MaxBytes = 4 * 1024 * 1024;

    public string Root { get; } = Path.GetFullPath(root);

    public string? Read(string key)
    {
        if (!AssetKey.IsPlainPath(key))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, key));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal) || !File.Exists(full))
        {
            return null;
        }

        return RegularFileReader.ReadText(full, MaxBytes);
    }
}
