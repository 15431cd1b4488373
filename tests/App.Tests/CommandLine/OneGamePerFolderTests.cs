/*
 * Runs real processes against one data folder to check its lock. A long headless game takes the
 * folder, then a headless run, a window and a run without a named folder are started beside it,
 * and each must react in its own way. Last, the first game is killed and a new run must get the
 * folder, so the order of the steps matters.
 */
using App.Tests.Support;
using Engine;

namespace App.Tests.CommandLine;

/// <summary>Two games on one data folder would each save over the other's progress: the second one does not start.</summary>
public sealed class OneGamePerFolderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_second_game_on_a_folder_in_use_refuses_and_the_lock_goes_with_the_first_process()
    {
        using var folder = new TemporaryFolder();
        var dataHome = folder.File("xdg-data");
        var data = Path.Combine(dataHome, GameLauncher.DataFolderName);
        // The huge frame count keeps the first game running until the test kills it.
        using var first = GameProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data]);
        // The others may start once the lock file names the first process; any sooner and one of
        // them could take the folder first.
        Assert.True(SpinWait.SpinUntil(() => HolderOf(data) == first.Id, Patience), "the first game never took its folder: " + first.Error);

        var headless = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data]);
        var window = AppProcess.Run(["--frames", "5", "--data-dir", data]);
        // The data home is set so that its default game folder is the one in use. Exit code 0
        // shows that a headless run that names no folder does not go there.
        var elsewhere = AppProcess.Run(["--headless", "--frames", "5"], environment: new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome });

        Assert.Equal(GameLauncher.FolderTakenExitCode, headless.ExitCode);
        Assert.Contains($"Another game is running on the data folder {data} (process {first.Id}); give this run a folder of its own with --data-dir.", headless.Error, StringComparison.Ordinal);
        Assert.Equal(0, window.ExitCode);
        Assert.Contains($"{GameLauncher.ProductName} is already running (process {first.Id}) with the data folder {data}", window.Error, StringComparison.Ordinal);
        Assert.Equal(0, elsewhere.ExitCode);
        // The running game writes this line in its own time, so the log is polled and not read
        // once.
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(Path.Combine(data, AppLogging.FileName)).Contains("Another start of the game asked this one to come forward.", StringComparison.Ordinal), Patience), "the running game never heard the second window ask it to come forward");

        // KILL cannot be caught, so the first game gets no chance to clean up. The next run must
        // start even so.
        first.Signal("KILL");
        Assert.NotNull(first.WaitForExit(Patience));
        var after = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data]);
        Assert.Equal(0, after.ExitCode);
    }

    /// <summary>The process the folder's lock file names, or 0.</summary>
    private static int HolderOf(string data)
    {
        // An unreadable file, or text that is not a number, gives 0, which matches no game
        // process, so the caller's polling goes on until the id is there.
        var read = GuardedFile.Read(Path.Combine(data, DataFolderLock.FileName), 64);
        return read.Bytes is { } bytes && int.TryParse(System.Text.Encoding.ASCII.GetString(bytes).Trim(), out var pid) ? pid : 0;
    }
}
