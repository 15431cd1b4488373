/*
 * Starts the game as a child process with display variables that lead to no X server, and checks
 * that it ends with its own exit code and a message that fits the case and mentions --headless.
 * The child process lets each case set DISPLAY and WAYLAND_DISPLAY without touching the test run.
 */
using App.Tests.Support;

namespace App.Tests.Window;

public class NoDisplayTests
{
    /// <summary>
    /// 'unreachable' is a marker, replaced below by a display number that is free at run time. The
    /// other rows pass their values on unchanged.
    /// </summary>
    [Theory]
    [InlineData("unreachable", "", "cannot be opened: no X server answers there")]
    [InlineData("", "wayland-0", "This Wayland session offers no X server")]
    [InlineData("", "", "DISPLAY and WAYLAND_DISPLAY are unset")]
    public void Without_an_x_server_the_game_says_what_it_needs_and_exits_with_one(string display, string wayland, string message)
    {
        using var folder = new TemporaryFolder();
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display == "unreachable" ? UnusedDisplay() : display,
            ["WAYLAND_DISPLAY"] = wayland,
        };

        var run = AppProcess.Run(["--no-ads", "--frames", "5", "--data-dir", folder.File("data")], environment: environment, timeout: TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == GameLauncher.NoDisplayExitCode, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Contains(message, run.Error, StringComparison.Ordinal);
        Assert.Contains("--headless", run.Error, StringComparison.Ordinal);
    }

    /// <summary>A display number with no server's socket or lock file; virtual displays of other tests count up from 99.</summary>
    private static string UnusedDisplay()
    {
        // Tries 7000 to 7099 and throws if all are taken.
        var number = Enumerable.Range(7000, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        return $":{number}";
    }
}
