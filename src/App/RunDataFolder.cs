using Engine;

namespace App;

/// <summary>
/// Where a run keeps its files: the folder given with --data-dir, else the environment variable's.
/// Without either the window uses the player's profile (the XDG data home), while a headless run
/// gets a fresh temporary folder, removed at exit, so no script, bot or test touches the player's progress.
/// </summary>
public sealed class RunDataFolder : IDisposable
{
    private RunDataFolder(string path, bool isTemporary)
    {
        Path = path;
        IsTemporary = isTemporary;
    }

    public string Path { get; }

    public bool IsTemporary { get; }

    public static RunDataFolder Choose(AppOptions options, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        if (options.DataDirectory is { } given)
        {
            return new RunDataFolder(given, isTemporary: false);
        }

        var fromEnvironment = environment(AppCommandLine.DataDirectoryVariable);
        if (!options.Headless || !string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return new RunDataFolder(DataFolder.DefaultPath(GameLauncher.DataFolderName, fromEnvironment), isTemporary: false);
        }

        return new RunDataFolder(Directory.CreateTempSubdirectory(GameLauncher.DataFolderName + "-").FullName, isTemporary: true);
    }

    public void Dispose()
    {
        if (!IsTemporary)
        {
            return;
        }

        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder harms nobody; the run itself is over.
        }
    }
}
