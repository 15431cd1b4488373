namespace Engine;

/// <summary>
/// A folder the game keeps files in: an explicit one, else the environment variable's, else the app's
/// folder in an XDG base directory. An unwritable folder, or no home folder to put one in, is reported
/// and the game runs on with in-memory defaults.
/// </summary>
public sealed class DataFolder
{
    private DataFolder(string path, bool isWritable, string? problem, string? notice, string? warning = null)
    {
        Path = path;
        IsWritable = isWritable;
        Problem = problem;
        Notice = notice;
        Warning = warning;
    }

    public string Path { get; }

    public bool IsWritable { get; }

    /// <summary>Why the folder cannot be written, when it cannot.</summary>
    public string? Problem { get; }

    /// <summary>What the host reports at start about this folder, when something is wrong with it.</summary>
    public string? Notice { get; }

    /// <summary>What the host warns of at start about a folder that works but is not safe, e.g. one that others can write.</summary>
    public string? Warning { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// The folder named by <paramref name="environmentOverride"/>, else the app's folder in the XDG data home
    /// (see <see cref="OpenHome"/>). Without a home folder that exists there is no safe place to guess, so the
    /// run keeps its data in memory.
    /// </summary>
    public static DataFolder OpenDefault(string appFolderName, string? environmentOverride, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(environmentOverride))
        {
            return Open(environmentOverride);
        }

        return OpenHome(XdgBaseDirectory.Data, appFolderName, environment, out var missing) ?? new DataFolder(
            string.Empty,
            false,
            missing,
            $"No data folder: {missing} and {XdgBaseDirectory.Data.Variable} is not set; progress will not be saved this run.");
    }

    /// <summary>
    /// $VARIABLE/<paramref name="appFolderName"/> of <paramref name="home"/> (ignored unless absolute, as XDG says),
    /// else ~/UNDER_HOME/<paramref name="appFolderName"/>; null, with what is <paramref name="missing"/>, without a
    /// home folder that exists.
    /// </summary>
    public static DataFolder? OpenHome(XdgBaseDirectory home, string appFolderName, Func<string, string?> environment, out string missing)
    {
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(environment);
        missing = string.Empty;
        var xdg = environment(home.Variable);
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathFullyQualified(xdg))
        {
            return Open(System.IO.Path.Combine(xdg, appFolderName));
        }

        var homeFolder = environment("HOME");
        if (string.IsNullOrEmpty(homeFolder))
        {
            homeFolder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (!string.IsNullOrEmpty(homeFolder) && System.IO.Path.IsPathFullyQualified(homeFolder) && Directory.Exists(homeFolder))
        {
            return Open(System.IO.Path.Combine(homeFolder, home.UnderHome, appFolderName));
        }

        missing = string.IsNullOrEmpty(homeFolder) ? "there is no home folder" : $"the home folder {homeFolder} does not exist";
        return null;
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
            return new DataFolder(path, true, null, null, SharingWarning(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new DataFolder(
                path,
                false,
                exception.Message,
                $"Data folder {path} cannot be written ({exception.Message}); progress will not be saved this run.");
        }
    }

    /// <summary>
    /// Anyone who may write the folder may plant links and pipes in place of its files: the game never
    /// follows or waits on them, but the player should know.
    /// </summary>
    private static string? SharingWarning(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var mode = System.IO.File.GetUnixFileMode(path);
        var others = (mode & (UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0;
        return others
            ? $"Data folder {path} can be written by other users (mode {Convert.ToString((int)mode, 8)}); make it yours alone, e.g. chmod 700."
            : null;
    }

    /// <summary>A folder that is never written: for runs that must not touch the disk.</summary>
    public static DataFolder InMemory() => new(string.Empty, false, "running without a data folder", null);
}
