using Engine;

namespace App;

/// <summary>
/// Where a run keeps its files: the folder given with --data-dir, else the environment variable's.
/// Without either the window uses the player's profile (the XDG data home), while a headless run
/// gets a fresh temporary folder, removed at exit, so no script, bot or test touches the player's progress.
/// </summary>
public sealed class RunDataFolder : IDisposable
{
    private RunDataFolder(DataFolder folder, bool isTemporary)
    {
        Folder = folder;
        IsTemporary = isTemporary;
    }

    public DataFolder Folder { get; }

    public bool IsTemporary { get; }

    public static RunDataFolder Choose(AppOptions options, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        if (options.DataDirectory is { } given)
        {
            return new RunDataFolder(DataFolder.Open(given), isTemporary: false);
        }

        var fromEnvironment = environment(AppCommandLine.DataDirectoryVariable);
        if (!options.Headless || !string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return new RunDataFolder(DataFolder.OpenDefault(GameLauncher.DataFolderName, fromEnvironment, environment), isTemporary: false);
        }

        return new RunDataFolder(DataFolder.Open(Directory.CreateTempSubdirectory(GameLauncher.DataFolderName + "-").FullName), isTemporary: true);
    }

    public void Dispose()
    {
        if (!IsTemporary)
        {
            return;
        }

        try
        {
            Directory.Delete(Folder.Path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder harms nobody; the run itself is over.
        }
    }
}
