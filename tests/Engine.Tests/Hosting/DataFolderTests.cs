/*
 * Checks where the game's folders end up for given environment variables, and what a host writes
 * and reports once it has them. The tests build their paths below one temporary root, which
 * Dispose deletes, so the tables hold paths relative to it and Rooted makes them absolute. The
 * process's own environment is left alone: a lookup delegate goes to DataFolder.OpenDefault or
 * GameFolders.OpenHomes instead. The host tests then read the log or list the directories to see
 * what was kept where.
 */
using Engine;

namespace Engine.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private const string App = "bubble-voyage";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a root of its
    /// own and files left by one cannot change the outcome of another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("data-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Environment variables by name ("" for unset), and where the folder must end up, relative to the test root.</summary>
    public static TheoryData<string, string, string, string> Choices => new()
    {
        { "override", "xdg", "home", "override" },
        { "", "xdg", "home", "xdg/bubble-voyage" },
        { "", "", "home", "home/.local/share/bubble-voyage" },
        { "", "relative/xdg", "home", "home/.local/share/bubble-voyage" },
        { "", "xdg", "missing-home", "xdg/bubble-voyage" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_folder_comes_from_the_override_then_xdg_then_home(string environmentOverride, string xdg, string home, string expected)
    {
        // Just "home" is made beforehand. "missing-home" stays absent, which shows in the last row
        // that a missing home does not matter while XDG_DATA_HOME holds an absolute path.
        Directory.CreateDirectory(Path.Combine(_root, "home"));

        var folder = DataFolder.OpenDefault(App, Rooted(environmentOverride), Environment(xdg, home));

        // The override is taken as it is, without the app's name below it, while the other two
        // sources get "bubble-voyage" appended. A relative XDG_DATA_HOME counts as unset, so
        // "relative/xdg" ends in home/.local/share/bubble-voyage.
        Assert.Equal(Path.Combine(_root, expected), folder.Path);
        Assert.True(folder.IsWritable);
        Assert.Null(folder.Notice);
    }

    /// <summary>Each home by name, the value of its variable ("" for unset), and where the game's folder must end up.</summary>
    public static TheoryData<string, string, string> Homes => new()
    {
        { "config", "xdg-config", "xdg-config/bubble-voyage" },
        { "config", "", "home/.config/bubble-voyage" },
        { "config", "relative/xdg", "home/.config/bubble-voyage" },
        { "state", "xdg-state", "xdg-state/bubble-voyage" },
        { "state", "", "home/.local/state/bubble-voyage" },
        { "data", "", "home/.local/share/bubble-voyage" },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void Each_home_comes_from_its_own_variable_then_its_place_in_the_home_folder(string home, string variable, string expected)
    {
        Directory.CreateDirectory(Path.Combine(_root, "home"));
        var xdg = home switch { "config" => XdgBaseDirectory.Config, "state" => XdgBaseDirectory.State, _ => XdgBaseDirectory.Data };
        // The two variables that are not under test point to "elsewhere-" folders, so a home that
        // read the wrong variable would land there and fail the path comparison.
        var others = new[] { XdgBaseDirectory.Data, XdgBaseDirectory.Config, XdgBaseDirectory.State }.Where(other => other != xdg).Select(other => other.Variable);

        // The arms are tried in order, so the variable under test is answered first. For "" Rooted
        // gives null, which means unset, and a relative value is passed on unrooted because making
        // it absolute would defeat its row.
        string? Environment(string name) => name switch
        {
            _ when name == xdg.Variable => variable.StartsWith("relative", StringComparison.Ordinal) ? variable : Rooted(variable),
            "HOME" => Rooted("home"),
            _ when others.Contains(name) => Rooted("elsewhere-" + name),
            _ => null,
        };

        var folders = GameFolders.OpenHomes(App, Environment, out var warnings);
        var folder = home switch { "config" => folders.Config, "state" => folders.State, _ => folders.Data };

        Assert.Equal(Path.Combine(_root, expected), folder.Path);
        Assert.True(folder.IsWritable);
        Assert.False(folders.AreOne);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_home_that_cannot_be_had_or_written_leaves_its_files_in_the_data_folder_and_says_so()
    {
        // A plain file stands where the config home should be. No folder can be created below a
        // file, whatever rights the user running the tests has, so the failure does not hang on
        // permissions.
        var blocker = Path.Combine(_root, "occupied");
        File.WriteAllText(blocker, "a file where the folder should be");
        var data = Path.Combine(_root, "xdg-data");

        // The two homes fail in different ways: the config path is known but cannot be written,
        // while the state path cannot even be worked out, since its variable is unset and the home
        // folder is missing. Each way has its own warning.
        var folders = GameFolders.OpenHomes(App, name => name switch
        {
            "XDG_DATA_HOME" => data,
            "XDG_CONFIG_HOME" => blocker,
            "HOME" => Path.Combine(_root, "gone"),
            _ => null,
        }, out var warnings);

        // Falling back means sharing the very same DataFolder object, not a second one opened on
        // an equal path.
        Assert.Same(folders.Data, folders.Config);
        Assert.Same(folders.Data, folders.State);
        Assert.Equal(Path.Combine(data, App), folders.Data.Path);
        Assert.Equal(2, warnings.Count);
        // The warnings come in a fixed order, config before state. Only the start and the end of
        // the first are compared, which leaves the reason in the parentheses free to differ
        // between systems.
        Assert.StartsWith($"The folder {Path.Combine(blocker, App)} cannot be written (", warnings[0], StringComparison.Ordinal);
        Assert.EndsWith($"the settings are kept in the data folder {folders.Data.Path} instead.", warnings[0], StringComparison.Ordinal);
        Assert.Equal($"The logs and records have no folder of their own (the home folder {Path.Combine(_root, "gone")} does not exist and XDG_STATE_HOME is not set); they are kept in the data folder {folders.Data.Path}.", warnings[1]);
    }

    [Fact]
    public void The_host_keeps_its_preferences_in_the_config_folder_and_its_log_in_the_state_folder()
    {
        var (data, config, state) = (DataFolder.Open(Path.Combine(_root, "data")), DataFolder.Open(Path.Combine(_root, "config")), DataFolder.Open(Path.Combine(_root, "state")));
        // The block disposes the host before the folders are listed. It neither saves nor runs a
        // frame, so closing the host must be enough to bring the preferences to the disk.
        using (var host = TestHost.Create(new HostOptions { DataFolder = data, ConfigFolder = config, StateFolder = state, LogFileName = "game.log", ConsoleLogLevel = null }))
        {
            host.Preferences.SetInt("chosen", 1);
            host.Log.Info("written");
        }

        // Comparing the whole listing with one name also shows that nothing else was written into
        // the folder.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(config.Path).Select(Path.GetFileName));
        Assert.Equal(["game.log"], Directory.GetFiles(state.Path).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(data.Path));
    }

    [Fact]
    public void Without_a_home_folder_the_run_keeps_its_data_in_memory_and_says_so()
    {
        var missingHome = Path.Combine(_root, "gone");

        // With no override and no XDG_DATA_HOME, only the home folder is left to derive a path
        // from, and "gone" was not created.
        var folder = DataFolder.OpenDefault(App, null, Environment(string.Empty, "gone"));
        using var host = TestHost.Create(new HostOptions { DataFolder = folder, ConsoleLogLevel = null });
        // The error is logged while the host starts, so the scope claims it afterwards. Without
        // the scope, disposing the host would throw. Locals are disposed in reverse order, so the
        // scope closes before its host.
        using var reported = host.Log.ExpectError("No data folder");

        Assert.Equal(string.Empty, folder.Path);
        Assert.False(folder.IsWritable);
        Assert.False(Directory.Exists(missingHome));
        Assert.Equal(1, host.Log.Count(LogLevel.Error, $"No data folder: the home folder {missingHome} does not exist"));
        // Nothing may appear in the root: a missing home must not be created on the way.
        Assert.Empty(Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_by_the_host()
    {
        var blocker = Path.Combine(_root, "occupied");
        File.WriteAllText(blocker, "a file where the folder should be");

        using var host = TestHost.Create(new HostOptions { DataFolder = DataFolder.Open(Path.Combine(blocker, "data")), ConsoleLogLevel = null });
        using var reported = host.Log.ExpectError("cannot be written");

        Assert.True(host.Log.Contains(LogLevel.Error, $"Data folder {Path.Combine(blocker, "data")} cannot be written"));
    }

    /// <summary>
    /// An empty name becomes null, the answer for an unset variable; "xdg" becomes the folder xdg
    /// below the root.
    /// </summary>
    private string? Rooted(string relative) => relative.Length == 0 ? null : Path.Combine(_root, relative);

    /// <summary>
    /// The first arm must stand before the second, which would otherwise root the relative value
    /// and turn it into a valid absolute path.
    /// </summary>
    private Func<string, string?> Environment(string xdg, string home) => name => name switch
    {
        "XDG_DATA_HOME" when xdg.StartsWith("relative", StringComparison.Ordinal) => xdg,
        "XDG_DATA_HOME" => Rooted(xdg),
        "HOME" => Rooted(home),
        _ => null,
    };

    /// <summary>
    /// Only write permission for the group or for others brings the warning. In octal the rows are
    /// 700 and 750, which pass, then 720 and 703, which are warned of.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupWrite, true)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute, true)]
    public void A_folder_that_others_can_write_is_warned_of_at_start(UnixFileMode mode, bool warned)
    {
        var path = Path.Combine(_root, "shared");
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
        {
            // The mode is set on the existing folder because the process's umask would usually
            // strip the group and other write bits from a mode given at creation. The call is not
            // supported on Windows and throws there.
            File.SetUnixFileMode(path, mode);
        }

        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(path) });

        Assert.Equal(warned, host.Log.Contains(LogLevel.Warning, $"Data folder {path} can be written by other users"));
    }
}
