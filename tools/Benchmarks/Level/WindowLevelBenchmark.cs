/*
 * Plays level 1 in a window on the real clock and reports two times per frame. BotInWindow.Play
 * gets the scene going first; if it returns null, the run ends without figures. Each pass of the
 * loop then runs one game frame and finishes it in the window, and Percentile reduces the two
 * lists to a median and a 99th percentile.
 */
using System.Diagnostics;
using App.Composition;
using App.Scenes.Level;
using Benchmarks.Window;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Level;

/// <summary>
/// The bot plays level 1 in a real window (run it under a display, e.g. xvfb-run): the distribution
/// of whole frame times, waiting for the 60 fps cap included, and of the game's own work per frame.
/// </summary>
public sealed class WindowLevelBenchmark : IBenchmark
{
    private const int Frames = 1200;

    public string Name => "WindowLevel1";

    public void Run(TextWriter output)
    {
        var window = new RaylibBackend(new WindowSettings { Title = "Bubble Voyage benchmark" });
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = window, RealClock = new StopwatchClock() });
        if (BotInWindow.Play(window, host, 0, output) is not { } scene)
        {
            return;
        }

        var whole = new List<double>(Frames);
        var work = new List<double>(Frames);
        var clock = Stopwatch.StartNew();
        var step = new Stopwatch();
        var previous = 0.0;
        for (var i = 0; i < Frames && window.IsOpen; i++)
        {
            var started = clock.Elapsed.TotalMilliseconds;
            step.Restart();
            // The step is the time between the starts of two frames, in seconds: starts at 100 and
            // 116 ms give 0.016. The first frame has no predecessor and gets 0.
            host.RunFrame(i == 0 ? 0f : (float)((started - previous) / 1000.0));
            previous = started;
            // Stopped before FinishFrame, so the wait for the frame cap counts in the whole time
            // but not in the work.
            step.Stop();
            window.FinishFrame();
            whole.Add(clock.Elapsed.TotalMilliseconds - started);
            work.Add(step.Elapsed.TotalMilliseconds);
        }

        output.WriteLine($"{whole.Count} frames of level 1 ({(scene.Flow.Result is { } r ? (r.Won ? "won" : "lost") : "still playing")})");
        output.WriteLine($"frame time: median {Percentile(whole, 0.5):F2} ms, 99th percentile {Percentile(whole, 0.99):F2} ms");
        output.WriteLine($"game work per frame (update, routines, draw list): median {Percentile(work, 0.5):F2} ms, 99th percentile {Percentile(work, 0.99):F2} ms");
    }

    private static double Percentile(List<double> values, double fraction)
    {
        // Picks a measured value without interpolating: 0.99 of 1200 values is index 1188. Min
        // keeps a fraction of 1 inside the array, and an empty list gives 0.
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(fraction * sorted.Length))];
    }
}
