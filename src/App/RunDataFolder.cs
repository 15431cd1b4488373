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

    private DataFolderLock? _lock;

    /// <summary>
    /// Makes this run the only game on its folder for as long as it lasts. False when another game
    /// holds the folder (<paramref name="holder"/> says which); a folder that cannot be locked at all
    /// (none, or unwritable: nothing is saved there anyway) counts as taken.
    /// </summary>
    public bool TryTake(out string? holder, out string? problem)
    {
        holder = null;
        problem = null;
        if (IsTemporary || !Folder.IsWritable)
        {
            return true;
        }

        _lock = DataFolderLock.TryTake(Folder, out holder, out problem);
        if (_lock is not null)
        {
            App.Composition.ComeForward.ClearOld(Folder);
        }

        return _lock is not null || holder is null;
    }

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
        _lock?.Dispose();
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
