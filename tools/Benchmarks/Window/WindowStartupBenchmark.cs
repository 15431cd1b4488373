using System.Diagnostics;

namespace Benchmarks.Window;

/// <summary>
/// The whole game process from launch to exit with one frame, in the window (under the display this
/// benchmark runs under) and headless, measured from outside: an upper bound of launch to first frame.
/// It launches the build beside it with dotnet, or the game that BENCHMARK_GAME names (e.g. the
/// ahead-of-time build from the linux-x64 archive).
/// </summary>
public sealed class WindowStartupBenchmark : IBenchmark
{
    private const int Repeats = 5;

    public string Name => "WindowStartup";

    public void Run(TextWriter output)
    {
        var game = Environment.GetEnvironmentVariable("BENCHMARK_GAME") is { Length: > 0 } named ? Path.GetFullPath(named) : Path.Combine(AppContext.BaseDirectory, "BubbleVoyage.dll");
        if (!File.Exists(game))
        {
            output.WriteLine($"no game at {game}: set BENCHMARK_GAME to the game to launch");
            return;
        }

        output.WriteLine($"game: {game}");
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (hasDisplay)
        {
            Report("window, --frames 1", Measure(game, []), output);
        }
        else
        {
            output.WriteLine("window: no display (run under xvfb-run -a ... for the window figure)");
        }

        Report("headless, --frames 1", Measure(game, ["--headless"]), output);
    }

    private static List<double> Measure(string game, string[] extra)
    {
        var times = new List<double>(Repeats);
        for (var i = 0; i < Repeats; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), $"bubble-voyage-startup-{Guid.NewGuid():N}");
            var managed = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
            var start = new ProcessStartInfo(managed ? "dotnet" : game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in (managed ? [game] : Array.Empty<string>()).Concat(["--frames", "1", "--data-dir", data]).Concat(extra))
            {
                start.ArgumentList.Add(arg);
            }

            var clock = Stopwatch.StartNew();
            using (var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start."))
            {
                var errors = process.StandardError.ReadToEndAsync();
                process.StandardOutput.ReadToEnd();
                errors.Wait();
                process.WaitForExit();
            }

            times.Add(clock.Elapsed.TotalMilliseconds);
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }

        times.Sort();
        return times;
    }

    private static void Report(string what, List<double> times, TextWriter output) =>
        output.WriteLine($"{what}: whole process min {times[0]:F0} ms, median {times[times.Count / 2]:F0} ms, max {times[^1]:F0} ms over {times.Count} runs");
}
