using System.Diagnostics;
using App.Composition;
using Benchmarks.Window;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Versus;

/// <summary>
/// Two boards side by side in a real 1280x720 window (run it under a display, e.g. xvfb-run): two bots
/// play the versus scene for 30 s after a warm-up; frame time median and 99th percentile, frames drawn
/// and CPU as a percentage of one core.
/// </summary>
public sealed class WindowVersusBenchmark : IBenchmark
{
    private const double WarmUpSeconds = 5;
    private const double PlaySeconds = 30;

    public string Name => "WindowVersus";

    public void Run(TextWriter output)
    {
        var window = new RaylibBackend(new WindowSettings { Title = "Bubble Voyage versus benchmark", Width = 1280, Height = 720 });
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = window, RealClock = new StopwatchClock() });
        if (!window.TryOpen(host.Log))
        {
            output.WriteLine("no display: run this benchmark under a display (xvfb-run -a ...)");
            return;
        }

        var root = AppRoot.Create(host);
        var scene = root.Flow.OpenVersusScene(VersusSetup.Bots with { Seed = 4 });
        var frames = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        void RunFor(double seconds)
        {
            var until = clock.Elapsed.TotalSeconds + seconds;
            while (clock.Elapsed.TotalSeconds < until && window.IsOpen && !window.CloseRequested)
            {
                var now = clock.Elapsed.TotalSeconds;
                frames.Add((now - last) * 1000.0);
                host.RunFrame((float)(now - last));
                last = now;
                window.FinishFrame();
            }
        }

        RunFor(WarmUpSeconds);
        frames.Start(clock.Elapsed.TotalSeconds);
        var drawnBefore = window.FramesDrawn;
        var matchFrames = scene.Runner.Match?.Frame ?? 0;
        RunFor(PlaySeconds);
        output.WriteLine($"window {window.ScreenWidth}x{window.ScreenHeight}, two bots playing {PlaySeconds:F0} s: {frames.Count} frames ({window.FramesDrawn - drawnBefore} drawn), {(scene.Runner.Match?.Frame ?? 0) - matchFrames} match frames");
        output.WriteLine($"frame time median {frames.Percentile(0.5):F2} ms, p99 {frames.Percentile(0.99):F2} ms, CPU {frames.CpuPercent(clock.Elapsed.TotalSeconds):F1} % of one core");
    }
}
