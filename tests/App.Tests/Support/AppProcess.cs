using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>Runs the built game (or another built program beside it) as its own process, optionally under a virtual display.</summary>
internal static class AppProcess
{
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "BubbleVoyage.dll");

    public static string WindowProbeDll => Path.Combine(AppContext.BaseDirectory, "WindowProbe.dll");

    /// <param name="virtualScreen">The virtual display's screen, width x height x depth.</param>
    public static AppRun Run(IEnumerable<string> args, bool underVirtualDisplay = false, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? environment = null, string? program = null, string virtualScreen = "1024x1024x24")
    {
        using var running = Start(args, underVirtualDisplay, environment, program, virtualScreen);
        return running.Finish(timeout ?? TimeSpan.FromMinutes(2));
    }

    /// <summary>Starts the game and leaves it running, for a test that needs two at once.</summary>
    public static RunningApp Start(IEnumerable<string> args, bool underVirtualDisplay = false, IReadOnlyDictionary<string, string>? environment = null, string? program = null, string virtualScreen = "1024x1024x24")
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
            foreach (var part in new[] { "-a", "-s", $"-screen 0 {virtualScreen}", "dotnet" })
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

        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.StandardInput.Close();
        return new RunningApp(process);
    }
}
