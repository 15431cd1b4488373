using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>Runs the built game (or another built program beside it) as its own process, optionally under a virtual display.</summary>
internal static class AppProcess
{
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "BubbleVoyage.dll");

    public static string WindowProbeDll => Path.Combine(AppContext.BaseDirectory, "WindowProbe.dll");

    /// <param name="virtualScreen">The virtual display's screen, width x height x depth.</param>
    /// <param name="displaySetup">A shell command run on the virtual display before the program, such as an xprop that sets what a
    /// desktop would; the display keeps what it set (it is not reset when that command's connection closes).</param>
    public static AppRun Run(IEnumerable<string> args, bool underVirtualDisplay = false, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? environment = null, string? program = null, string virtualScreen = "1024x1024x24", string? displaySetup = null)
    {
        var start = StartInfo(args, underVirtualDisplay, environment, program, virtualScreen, displaySetup);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish in time.");
        }

        return new AppRun(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game and leaves it running, for a test that needs two at once.</summary>
    public static RunningApp Start(IEnumerable<string> args, bool underVirtualDisplay = false, IReadOnlyDictionary<string, string>? environment = null, string? program = null, string virtualScreen = "1024x1024x24")
    {
        var process = Process.Start(StartInfo(args, underVirtualDisplay, environment, program, virtualScreen)) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        return new RunningApp(process);
    }

    /// <summary>How the game (or <paramref name="program"/>) is started: with its streams redirected, under a virtual display when asked, never with the player's data folder variable.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, bool underVirtualDisplay = false, IReadOnlyDictionary<string, string>? environment = null, string? program = null, string virtualScreen = "1024x1024x24", string? displaySetup = null)
    {
        var start = new ProcessStartInfo(underVirtualDisplay ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (underVirtualDisplay)
        {
            string[] server = displaySetup is null
                ? ["-a", "-s", $"-screen 0 {virtualScreen}", "dotnet"]
                : ["-a", "-s", $"-screen 0 {virtualScreen} -noreset", "sh", "-c", displaySetup + " && exec dotnet \"$@\"", "sh"];
            foreach (var part in server)
            {
                start.ArgumentList.Add(part);
            }
        }

        start.ArgumentList.Add(program ?? AppDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove(AppCommandLine.DataDirectoryVariable);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        return start;
    }
}
