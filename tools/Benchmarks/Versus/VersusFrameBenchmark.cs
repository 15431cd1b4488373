using System.Diagnostics;
using App.Composition;
using Benchmarks.Window;
using Engine;

namespace Benchmarks.Versus;

/// <summary>
/// The frame of two boards side by side, headless: two bots play the composed versus scene, and each
/// frame of the window's host (which runs one frame of each board's host and shows both) is timed,
/// with what a frame allocates and the items it draws.
/// </summary>
public sealed class VersusFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3600;

    public string Name => "VersusFrame";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { Backend = new NullBackend(1280, 720), ConsoleLogLevel = null });
        var root = AppRoot.Create(host);
        var scene = root.Flow.OpenVersusScene(VersusSetup.Bots with { Seed = 4 });
        host.RunFrames(WarmUpFrames, HeadlessRunner.FrameTime);
        GC.Collect();

        var frames = new FrameTimes();
        frames.Start(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < MeasuredFrames && !(scene.Runner.Match?.IsOver ?? true); frame++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            host.RunFrame(HeadlessRunner.FrameTime);
            frames.Add(clock.Elapsed.TotalMilliseconds - start);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        output.WriteLine($"frames measured:          {frames.Count} (after {WarmUpFrames} to warm up), the bots playing");
        output.WriteLine($"frame time, both boards:  median {frames.Percentile(0.5):F3} ms, p99 {frames.Percentile(0.99):F3} ms, max {frames.Percentile(1):F3} ms");
        output.WriteLine($"bytes allocated/frame:    {(double)allocated / Math.Max(1, frames.Count):F0}");
        output.WriteLine($"draw items per frame:     {host.DrawList.Count} (the window's), {string.Join(" + ", scene.Boards.Select(board => board.Picture.Count))} (the boards')");
    }
}
