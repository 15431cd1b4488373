namespace Engine;

/// <summary>
/// Where the game keeps its files: an explicit folder, else the environment variable, else the XDG
/// data home. An unwritable folder is reported and the game runs on with in-memory defaults.
/// </summary>
public sealed class DataFolder
{
    private DataFolder(string path, bool isWritable, string? problem)
    {
        Path = path;
        IsWritable = isWritable;
        Problem = problem;
    }

    public string Path { get; }

    public bool IsWritable { get; }

    /// <summary>Why the folder cannot be written, when it cannot.</summary>
    public string? Problem { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public static string DefaultPath(string appFolderName, string? environmentOverride)
    {
        if (!string.IsNullOrWhiteSpace(environmentOverride))
        {
            return environmentOverride;
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrWhiteSpace(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, appFolderName);
    }

    /// <summary>Creates the folder if needed and checks that files can be written in it.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = System.IO.Path.Combine(path, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
            System.IO.File.WriteAllText(probe, string.Empty);
            System.IO.File.Delete(probe);
            return new DataFolder(path, true, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new DataFolder(path, false, exception.Message);
        }
    }

    /// <summary>A folder that is never written: for runs that must not touch the disk.</summary>
    public static DataFolder InMemory() => new(string.Empty, false, "running without a data folder");
}
