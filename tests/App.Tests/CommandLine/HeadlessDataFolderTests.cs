/*
 * Checks which data folder a run uses and what is left of it afterwards. One test starts the real
 * process with its home, data and temporary folders redirected to empty ones and looks for
 * leftovers; the other calls RunDataFolder.Choose directly with a made-up environment and goes
 * through the combinations of headless or window, folder given or not.
 */
using App.Tests.Support;
using Engine;

namespace App.Tests.CommandLine;

public class HeadlessDataFolderTests
{
    [Fact]
    public void A_headless_run_without_a_data_folder_keeps_away_from_the_profile_and_leaves_nothing_behind()
    {
        using var folder = new TemporaryFolder();
        var (home, dataHome, temporary) = (folder.File("home"), folder.File("xdg-data"), folder.File("tmp"));
        foreach (var path in new[] { home, dataHome, temporary })
        {
            Directory.CreateDirectory(path);
        }

        // TMPDIR is where .NET looks for the temporary folder on Unix. With all three folders
        // empty at the start, anything found in them afterwards was left by this run.
        var run = AppProcess.Run(
            ["--headless", "--autoplay", "--levels", "1-1"],
            environment: new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome, ["TMPDIR"] = temporary });

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("level 1: ", run.Output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(dataHome));
        Assert.Empty(Directory.GetFileSystemEntries(home));
        Assert.Empty(Directory.GetFileSystemEntries(temporary));
    }

    /// <summary>
    /// The columns are headless, the folder from the option, the folder from the environment, and
    /// whether a temporary folder is expected. A folder named either way rules the temporary one
    /// out.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, true)]
    [InlineData(true, "given", null, false)]
    [InlineData(true, null, "from-environment", false)]
    [InlineData(false, "given", null, false)]
    [InlineData(false, null, null, false)]
    public void Only_a_headless_run_that_names_no_folder_gets_a_temporary_one_and_only_a_window_without_one_uses_the_three_homes(bool headless, string? given, string? fromEnvironment, bool temporary)
    {
        using var folder = new TemporaryFolder();
        var home = folder.File("home");
        Directory.CreateDirectory(home);
        var options = new AppOptions { Headless = headless, DataDirectory = given is null ? null : folder.File(given) };

        string path;
        GameFolders folders;
        // The lookup answers for the data folder variable and HOME and gives null for other names,
        // so the XDG variables look unset and the defaults under HOME apply. The block ends before
        // the last checks because disposing the choice is what must delete a temporary folder; the
        // path and folders are copied out for use after that.
        using (var chosen = RunDataFolder.Choose(options, name => name == AppCommandLine.DataDirectoryVariable && fromEnvironment is not null ? folder.File(fromEnvironment) : name == "HOME" ? home : null))
        {
            (path, folders) = (chosen.Folder.Path, chosen.Folders);
            Assert.Equal(temporary, chosen.IsTemporary);
            Assert.True(!temporary || Directory.Exists(path), "the temporary folder was not made");
        }

        var expected = given ?? fromEnvironment;
        if (expected is not null)
        {
            Assert.Equal(folder.File(expected), path);
        }
        else if (!temporary)
        {
            Assert.Equal(Path.Combine(home, ".local", "share", GameLauncher.DataFolderName), path);
            Assert.Equal(Path.Combine(home, ".config", GameLauncher.DataFolderName), folders.Config.Path);
            Assert.Equal(Path.Combine(home, ".local", "state", GameLauncher.DataFolderName), folders.State.Path);
        }

        // Progress, settings and state share one folder if the run is headless or a folder was
        // named. In these rows just the last, a window with neither, splits them.
        Assert.Equal(headless || expected is not null, folders.AreOne);
        Assert.False(temporary && Directory.Exists(path), "the temporary folder outlived the run");
    }
}
