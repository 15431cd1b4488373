using Engine;

namespace Engine.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    private const string App = "bubble-voyage";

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
        Directory.CreateDirectory(Path.Combine(_root, "home"));

        var folder = DataFolder.OpenDefault(App, Rooted(environmentOverride), Environment(xdg, home));

        Assert.Equal(Path.Combine(_root, expected), folder.Path);
        Assert.True(folder.IsWritable);
        Assert.Null(folder.Notice);
    }

    [Fact]
    public void Without_a_home_folder_the_run_keeps_its_data_in_memory_and_says_so()
    {
        var missingHome = Path.Combine(_root, "gone");

        var folder = DataFolder.OpenDefault(App, null, Environment(string.Empty, "gone"));
        using var host = TestHost.Create(new HostOptions { DataFolder = folder, ConsoleLogLevel = null });
        using var reported = host.Log.ExpectError("No data folder");

        Assert.Equal(string.Empty, folder.Path);
        Assert.False(folder.IsWritable);
        Assert.False(Directory.Exists(missingHome));
        Assert.Equal(1, host.Log.Count(LogLevel.Error, $"No data folder: the home folder {missingHome} does not exist"));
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

    private string? Rooted(string relative) => relative.Length == 0 ? null : Path.Combine(_root, relative);

    private Func<string, string?> Environment(string xdg, string home) => name => name switch
    {
        "XDG_DATA_HOME" when xdg.StartsWith("relative", StringComparison.Ordinal) => xdg,
        "XDG_DATA_HOME" => Rooted(xdg),
        "HOME" => Rooted(home),
        _ => null,
    };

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
            File.SetUnixFileMode(path, mode);
        }

        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, DataFolder = DataFolder.Open(path) });

        Assert.Equal(warned, host.Log.Contains(LogLevel.Warning, $"Data folder {path} can be written by other users"));
    }
}
