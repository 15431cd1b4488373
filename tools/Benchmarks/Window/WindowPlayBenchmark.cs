using System.Diagnostics;
using App.Composition;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;

namespace Benchmarks.Window;

/// <summary>
/// The game in a real window of a given size (run it under a display, e.g. xvfb-run): the start-up stages; a
/// still screen (level 1's loss panel); the bot playing a fixed level for 30 s
/// after a warm-up: frame time median and 99th percentile, CPU as a percentage of one
/// core, frames drawn, the drawing work per frame that the machine's load does not change (the share of the
/// screen drawn again, the pixels shaded, passes, batches and items), and the resident set, read once a
/// second while playing and at the end.
/// </summary>
public sealed class WindowPlayBenchmark(string name, int width, int height) : IBenchmark
{
    private const int LevelIndex = 16;
    private const double WarmUpSeconds = 5;
    private const double PlaySeconds = 30;
    private const double SettleSeconds = 6;
    private const double LossAfterSeconds = 3;
    private const double ResultTimeoutSeconds = 60;
    private const double StillSeconds = 10;
    private const double ReplayAfterSeconds = 2.5;
    private const int FramesBetweenResidentSamples = 60;

    public string Name => name;

    public void Run(TextWriter output)
    {
        var launch = Stopwatch.StartNew();
        var window = new RaylibBackend(new WindowSettings { Title = "Bubble Voyage benchmark", Width = width, Height = height, CountShadedPixels = true });
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = window, RealClock = new StopwatchClock() });
        var stage = Stopwatch.StartNew();
        if (!window.TryOpen(host.Log))
        {
            output.WriteLine("no display: run this benchmark under a display (xvfb-run -a ...)");
            return;
        }

        var opened = stage.Elapsed.TotalMilliseconds;
        stage.Restart();
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var built = stage.Elapsed.TotalMilliseconds;
        stage.Restart();

        scene.Flow.Play(0);
        host.RunFrame(0f);
        window.FinishFrame();
        var firstFrame = stage.Elapsed.TotalMilliseconds;
        output.WriteLine($"window {window.ScreenWidth}x{window.ScreenHeight}, software renderer workers {window.SoftwareRendererWorkers?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "not chosen"}");
        output.WriteLine($"start-up in this process: window, font and sound device {opened:F0} ms, art, scene and sounds {built:F0} ms, first frame {firstFrame:F0} ms, total {launch.Elapsed.TotalMilliseconds:F0} ms");

        double? endedAt = null;
        List<double>? residentSamples = null;
        var frames = new FrameTimes();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        void Frame()
        {
            // A frame's time runs from its start to the next frame's start, the wait for the frame cap included.
            var now = clock.Elapsed.TotalSeconds;
            var frameTime = now - last;
            last = now;
            frames.Add(frameTime * 1000.0);
            host.RunFrame((float)frameTime);
            window.FinishFrame();
            if (residentSamples is not null && frames.Count % FramesBetweenResidentSamples == 0)
            {
                residentSamples.Add(ProcessFigures.ResidentMiB().Resident);
            }

            if (endedAt is { } ended && launch.Elapsed.TotalSeconds - ended > ReplayAfterSeconds)
            {
                endedAt = null;
                scene.Flow.Replay();
            }
        }

        // The still screen is level 1's try-again popup (a win's result keeps its confetti bursting).
        var outcome = scene.Popups!.TryAgain;
        RunFor(LossAfterSeconds, clock, window, Frame);
        scene.Flow.TriggerOutOfBalls(scene.Board.Board.BallLevel!);
        var cleared = clock.Elapsed.TotalSeconds;
        while (!outcome.Showing && clock.Elapsed.TotalSeconds - cleared < ResultTimeoutSeconds && window.IsOpen)
        {
            Frame();
        }

        RunFor(SettleSeconds, clock, window, Frame);
        frames.Start(clock.Elapsed.TotalSeconds);
        var drawnBefore = window.FramesDrawn;
        var workBefore = window.Work;
        RunFor(StillSeconds, clock, window, Frame);
        var stillCpu = frames.CpuPercent(clock.Elapsed.TotalSeconds);
        output.WriteLine($"still screen ({(outcome.Showing ? "level 1's loss panel" : "no panel shown")}) {StillSeconds:F0} s: {frames.Count} frames ({window.FramesDrawn - drawnBefore} drawn), frame time median {frames.Percentile(0.5):F2} ms, p99 {frames.Percentile(0.99):F2} ms, CPU {stillCpu:F1} % of one core");
        ReportWork("still screen", window.Work - workBefore, frames.Count, window, output);

        scene.Flow.LevelEnded += _ => endedAt = launch.Elapsed.TotalSeconds;
        scene.Flow.Play(LevelIndex);
        RunFor(WarmUpSeconds, clock, window, Frame);
        frames.Start(clock.Elapsed.TotalSeconds);
        drawnBefore = window.FramesDrawn;
        workBefore = window.Work;
        residentSamples = [];
        RunFor(PlaySeconds, clock, window, Frame);
        var playCpu = frames.CpuPercent(clock.Elapsed.TotalSeconds);
        residentSamples.Sort();
        output.WriteLine($"level {LevelIndex + 1}, bot playing {PlaySeconds:F0} s: {frames.Count} frames ({window.FramesDrawn - drawnBefore} drawn), frame time median {frames.Percentile(0.5):F2} ms, p99 {frames.Percentile(0.99):F2} ms, CPU {playCpu:F1} % of one core");
        ReportWork("playing", window.Work - workBefore, frames.Count, window, output);
        output.WriteLine($"resident set while playing, once a second: min {residentSamples[0]:F0} MiB, median {residentSamples[residentSamples.Count / 2]:F0} MiB, max {residentSamples[^1]:F0} MiB");
        var (rss, peak) = ProcessFigures.ResidentMiB();
        output.WriteLine($"resident set: VmRSS {rss:F0} MiB, VmHWM {peak:F0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MiB, full collections handing unused memory back {window.ManagedHeapReleases}");
    }

    // Per frame shown, drawn or not, so that a phase that draws less also reads less.
    private static void ReportWork(string phase, DrawingWork work, int frames, RaylibBackend window, TextWriter output)
    {
        var screen = (double)window.ScreenWidth * window.ScreenHeight;
        var perFrame = Math.Max(1, frames);
        output.WriteLine(
            $"drawing work {phase}, per frame: {work.RedrawnPixels * 100.0 / screen / perFrame:F1} % of the screen drawn again, " +
            $"{work.ShadedPixels / screen / perFrame:F3} screens of pixels shaded ({work.ShadedPixels / (double)Math.Max(1, work.RedrawnPixels):F2} per pixel drawn again), " +
            $"{work.Passes / (double)perFrame:F1} passes, {work.Batches / (double)perFrame:F1} batches, {work.Items / (double)perFrame:F0} items");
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
