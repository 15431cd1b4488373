/*
 * Measures scrolling on a map of 150 levels driven by pointer flings. Run fills in results, shows
 * the map, makes one untimed trip, then measures idle frames and a second trip with the same
 * Measure helper. FlingThereAndBack repeats Fling until the wanted end node is on show, and both
 * pass back the frames they ran, so that totals can be divided into figures per frame.
 */
using System.Diagnostics;
using System.Numerics;
using App.Composition;
using Engine;
using GameComponents.Maps;

namespace Benchmarks.Map;

/// <summary>
/// Flings the map from its first level to the last of 150 and back, once to warm the segment pool
/// and once measured: frame time and bytes allocated per frame, beside idle frames of the same map.
/// </summary>
public sealed class MapScrollBenchmark : IBenchmark
{
    private const int Levels = 150;
    private const int MaxFrames = 60 * 600;
    private const float FrameTime = 1f / 60f;

    public string Name => "MapScroll";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        for (var level = 0; level < Levels; level++)
        {
            // Stars cycle through 1, 2 and 3.
            root.Variables.LevelResults.SetData(level, new LevelResultData { star = 1 + (level % 3) });
        }

        host.Scenes.LoadScene(SceneNames.Map);
        var map = root.Flow.Map!.Map;
        // Set before ShowMap, so the map is shown with all 150 levels.
        map.levelCount = Levels;
        map.ShowMap(0);
        host.RunFrames(10, FrameTime);

        // Has to come before the measurements, so that the segments made on the first trip are not
        // charged to them.
        var warm = FlingThereAndBack(host, map);
        var idle = Measure(host, () => host.RunFrame(FrameTime), 600);
        var frames = 0;
        // One call covers the whole trip, and the lambda captures its frame count, which the
        // averages below divide by.
        var measured = Measure(host, () => frames += FlingThereAndBack(host, map), 1);
        output.WriteLine($"{Levels} levels, {map.SegmentsMade} segments made; warm-up {warm} frames");
        output.WriteLine($"scrolling: {frames} frames, {measured.Milliseconds / frames:F3} ms and {measured.Bytes / frames:F0} bytes per frame");
        output.WriteLine($"idle map:  {idle.Milliseconds / 600:F3} ms and {idle.Bytes / 600:F0} bytes per frame");
    }

    private static (double Milliseconds, double Bytes) Measure(GameHost host, Action run, int times)
    {
        // Per-thread counter: allocations on other threads are not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < times; i++)
        {
            run();
        }

        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Flings up until the last level is on show, then down until the first is; returns the frames it took.</summary>
    private static int FlingThereAndBack(GameHost host, MapAreaView map)
    {
        var frames = 0;
        while (map.FindNode(Levels - 1) is null && frames < MaxFrames)
        {
            frames += Fling(host, map, up: true);
        }

        // The frame count carries on from the way up, so the limit is doubled to give the way down
        // a share of its own.
        while (map.FindNode(0) is null && frames < 2 * MaxFrames)
        {
            frames += Fling(host, map, up: false);
        }

        return frames;
    }

    private static int Fling(GameHost host, MapAreaView map, bool up)
    {
        var input = host.Input;
        // Eight steps of 60 move the pointer from y 800 to 320 for up, or from 160 to 640 for
        // down.
        var from = new Vector2(270f, up ? 800f : 160f);
        var step = new Vector2(0f, up ? -60f : 60f);
        input.PressPointer(from);
        host.RunFrame(FrameTime);
        for (var i = 1; i <= 8; i++)
        {
            input.MovePointer(from + (step * i));
            host.RunFrame(FrameTime);
        }

        input.ReleasePointer(from + (step * 8));
        // Counts the press, the eight moves and the release frame in advance, so the loop below
        // adds only the coasting frames.
        var frames = 10;
        host.RunFrame(FrameTime);
        // Waiting until the map has slowed to its stop speed lets each fling start from near rest.
        while (MathF.Abs(map.CameraVelocity) > MapAreaView.FlingStopSpeed && frames < MaxFrames)
        {
            host.RunFrame(FrameTime);
            frames++;
        }

        return frames;
    }
}
