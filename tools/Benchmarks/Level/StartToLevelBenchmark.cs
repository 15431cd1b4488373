using System.Diagnostics;
using App.Composition;
using Engine;

namespace Benchmarks.Level;

/// <summary>
/// From nothing to the first drawn frame of level 1's start popup, headless with the picture renderer
/// and the real clock as in the window, in stages. Run it alone for the cold figure: it then includes
/// loading and compiling the code.
/// </summary>
public sealed class StartToLevelBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 600;

    public string Name => "StartToLevel";

    public void Run(TextWriter output)
    {
        for (var run = 1; run <= 3; run++)
        {
            output.WriteLine($"run {run}{(run == 1 ? " (cold)" : string.Empty)}: {Measure()}");
        }
    }

    private static string Measure()
    {
        var clock = Stopwatch.StartNew();
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new HeadlessBackend(540, 960), RealClock = new StopwatchClock() });
        var hostMs = clock.Elapsed.TotalMilliseconds;
        var root = AppRoot.Create(host);
        var rootMs = clock.Elapsed.TotalMilliseconds;
        root.Flow.Start(0);
        var frames = 0;
        while (frames < MaxFrames && root.Flow.Level?.Popups is not { LevelStart.Showing: true })
        {
            host.RunFrame(FrameTime);
            frames++;
        }

        host.RunFrame(FrameTime);
        var totalMs = clock.Elapsed.TotalMilliseconds;
        return $"host {hostMs:F0} ms, root (art, sounds, catalog) {rootMs - hostMs:F0} ms, scenes and the popup's first frame {totalMs - rootMs:F0} ms over {frames + 1} frames (the fades run on the frame clock); total {totalMs:F0} ms";
    }
}
