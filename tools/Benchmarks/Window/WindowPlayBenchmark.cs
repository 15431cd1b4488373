using System.Diagnostics;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Window;

/// <summary>
/// The game in a real 540x960 window (run it under a display, e.g. xvfb-run): the start-up stages, the
/// bot playing a fixed level for 30 s after a warm-up, then a still screen (the bot stopped, the board at
/// rest): frame time median and 99th percentile, CPU as a percentage of one core, and the resident set.
/// </summary>
public sealed class WindowPlayBenchmark : IBenchmark
{
    private const int LevelIndex = 16;
    private const double WarmUpSeconds = 5;
    private const double PlaySeconds = 30;
    private const double SettleSeconds = 4;
    private const double StillSeconds = 10;
    private const double ReplayAfterSeconds = 2.5;

    public string Name => "WindowPlay";

    public void Run(TextWriter output)
    {
        var launch = Stopwatch.StartNew();
        var window = new RaylibBackend(new WindowSettings { Title = "Bubble Voyage benchmark" });
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = window, RealClock = new StopwatchClock() });
        var stage = Stopwatch.StartNew();
        if (!window.TryOpen(host.Log))
        {
            output.WriteLine("no display: run this benchmark under a display (xvfb-run -a ...)");
            return;
        }

        var opened = stage.Elapsed.TotalMilliseconds;
        stage.Restart();
        var scene = LevelScene.Build(host);
        var built = stage.Elapsed.TotalMilliseconds;
        stage.Restart();
        var bot = scene.AddAutoplay();
        scene.Flow.Play(LevelIndex);
        host.RunFrame(0f);
        window.FinishFrame();
        var firstFrame = stage.Elapsed.TotalMilliseconds;
        output.WriteLine($"start-up in this process: window, font and sound device {opened:F0} ms, art, scene and sounds {built:F0} ms, first frame {firstFrame:F0} ms, total {launch.Elapsed.TotalMilliseconds:F0} ms");

        double? endedAt = null;
        scene.Flow.LevelEnded += _ => endedAt = launch.Elapsed.TotalSeconds;
        var frames = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        void Frame()
        {
            var now = clock.Elapsed.TotalSeconds;
            host.RunFrame((float)(now - last));
            window.FinishFrame();
            var after = clock.Elapsed.TotalSeconds;
            frames.Add((after - last) * 1000.0);
            last = after;
            if (endedAt is { } ended && launch.Elapsed.TotalSeconds - ended > ReplayAfterSeconds)
            {
                endedAt = null;
                scene.Flow.Replay();
            }
        }

        RunFor(WarmUpSeconds, clock, window, Frame);
        frames.Start(clock.Elapsed.TotalSeconds);
        RunFor(PlaySeconds, clock, window, Frame);
        var playCpu = frames.CpuPercent(clock.Elapsed.TotalSeconds);
        var (playRss, _) = ProcessFigures.ResidentMiB();
        output.WriteLine($"level {LevelIndex + 1}, bot playing {PlaySeconds:F0} s: {frames.Count} frames, frame time median {frames.Percentile(0.5):F2} ms, p99 {frames.Percentile(0.99):F2} ms, CPU {playCpu:F1} % of one core, VmRSS {playRss:F0} MiB");

        bot.Enabled = false;
        RunFor(SettleSeconds, clock, window, Frame);
        frames.Start(clock.Elapsed.TotalSeconds);
        RunFor(StillSeconds, clock, window, Frame);
        var stillCpu = frames.CpuPercent(clock.Elapsed.TotalSeconds);
        var (rss, peak) = ProcessFigures.ResidentMiB();
        output.WriteLine($"still screen {StillSeconds:F0} s: {frames.Count} frames, frame time median {frames.Percentile(0.5):F2} ms, p99 {frames.Percentile(0.99):F2} ms, CPU {stillCpu:F1} % of one core");
        output.WriteLine($"resident set: VmRSS {rss:F0} MiB, VmHWM {peak:F0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MiB");
    }

    private static void RunFor(double seconds, Stopwatch clock, RaylibBackend window, Action frame)
    {
        var until = clock.Elapsed.TotalSeconds + seconds;
        while (clock.Elapsed.TotalSeconds < until && window.IsOpen && !window.CloseRequested)
        {
            frame();
        }
    }
}
