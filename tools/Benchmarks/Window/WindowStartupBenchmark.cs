/*
 * Starts the game as a separate dotnet process several times, waits for each to exit after one
 * frame, and reports the spread of wall-clock times. The figure therefore includes runtime
 * start-up and shutdown. Measure launches and times the processes and returns sorted times, an
 * order Report relies on for its minimum, median and maximum. The windowed runs are skipped when
 * DISPLAY is unset or empty.
 */
using System.Diagnostics;

namespace Benchmarks.Window;

/// <summary>
/// The whole game process from launch to exit with one frame, in the window (under the display this
/// benchmark runs under) and headless, measured from outside: an upper bound of launch to first frame.
/// </summary>
public sealed class WindowStartupBenchmark : IBenchmark
{
    private const int Repeats = 5;

    public string Name => "WindowStartup";

    public void Run(TextWriter output)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "BubbleVoyage.dll");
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
            // A new folder name for each run, so no launch finds data saved by an earlier one.
            var data = Path.Combine(Path.GetTempPath(), $"bubble-voyage-startup-{Guid.NewGuid():N}");
            // Redirecting the streams requires UseShellExecute to be false.
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { game, "--frames", "1", "--data-dir", data }.Concat(extra))
            {
                start.ArgumentList.Add(arg);
            }

            var clock = Stopwatch.StartNew();
            using (var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start."))
            {
                // Both pipes must be drained at once: if standard error were read only after
                // standard output, a child filling the error pipe would block, and neither side
                // would go on.
                var errors = process.StandardError.ReadToEndAsync();
                process.StandardOutput.ReadToEnd();
                errors.Wait();
                process.WaitForExit();
            }

            times.Add(clock.Elapsed.TotalMilliseconds);
            // The folder is only named above, so it exists here only if the game created it; the
            // clean-up falls outside the measured time.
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
