using App.Services;
using Engine;

namespace App;

/// <summary>
/// Where a run keeps its files: all of them in the folder given with --data-dir, else in the environment
/// variable's. Without either the window uses the player's profile: progress in the XDG data home, settings
/// in the config home, logs and records in the state home, where the files an earlier version kept beside
/// the progress are moved once. A headless run gets a fresh temporary folder for all of them, removed at
/// exit, so no script, bot or test touches the player's files.
/// </summary>
public sealed class RunDataFolder : IDisposable
{
    // What earlier versions kept beside the progress, with the one previous file each log rolls to.
    private static readonly string[] SettingsFiles = [PreferenceStore.FileName, JsonFileRemoteConfigService.FileName];
    private static readonly string[] StateFiles =
    [
        AppLogging.FileName, AppLogging.FileName + ".1",
        JsonLinesAnalyticsService.FileName, JsonLinesAnalyticsService.FileName + ".1",
        DesktopNotificationManager.FileName,
    ];

    private readonly List<FolderNote> _notes = [];
    private DataFolderLock? _lock;

    private RunDataFolder(GameFolders folders, bool isTemporary, IEnumerable<string>? warnings = null)
    {
        Folders = folders;
        IsTemporary = isTemporary;
        _notes.AddRange((warnings ?? []).Select(warning => new FolderNote(LogLevel.Warning, warning)));
    }

    /// <summary>The data folder, which holds the progress and the lock that keeps one game on it.</summary>
    public DataFolder Folder => Folders.Data;

    public GameFolders Folders { get; }

    public bool IsTemporary { get; }

    /// <summary>What choosing the folders and moving files into them found, for the log once it is open.</summary>
    public IReadOnlyList<FolderNote> Notes => _notes;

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

        if (_lock is null && holder is not null)
        {
            return false;
        }

        // Moved only by the game that holds the folder, before its log and preferences open at their new places.
        _notes.AddRange(OneTimeMove.Run(Folder, Folders.Config, SettingsFiles));
        _notes.AddRange(OneTimeMove.Run(Folder, Folders.State, StateFiles));
        return true;
    }

    public static RunDataFolder Choose(AppOptions options, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(environment);
        if (options.DataDirectory is { } given)
        {
            return new RunDataFolder(GameFolders.AllIn(DataFolder.Open(given)), isTemporary: false);
        }

        var fromEnvironment = environment(AppCommandLine.DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return new RunDataFolder(GameFolders.AllIn(DataFolder.Open(fromEnvironment)), isTemporary: false);
        }

        if (!options.Headless)
        {
            return new RunDataFolder(GameFolders.OpenHomes(GameLauncher.DataFolderName, environment, out var warnings), isTemporary: false, warnings);
        }

        return new RunDataFolder(GameFolders.AllIn(DataFolder.Open(Directory.CreateTempSubdirectory(GameLauncher.DataFolderName + "-").FullName)), isTemporary: true);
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
