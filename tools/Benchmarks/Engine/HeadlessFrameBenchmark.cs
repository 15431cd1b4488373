/*
 * Times a fixed run of simulated frames on one thread after the scene has settled, and reports
 * time and managed bytes per frame. The scene is built once, then the same host runs the warm-up
 * and the measured frames, so what is first allocated or compiled during warm-up stays out of the
 * figures. The Drifter components change positions during the run, so measured frames include real
 * transform updates.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Benchmarks.Engine;

/// <summary>The engine's cost of one headless frame with 2,000 moving sprites, and what a steady frame allocates.</summary>
public sealed class HeadlessFrameBenchmark : IBenchmark
{
    private const int SpriteCount = 2000;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;

    public string Name => "HeadlessFrame";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { Backend = new HeadlessBackend(), ConsoleLogLevel = null });
        host.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = 8f;
        var sprite = new Sprite("dot", 8, 8, new byte[8 * 8 * 4], new Vector2(0.5f), 8f);
        for (var i = 0; i < SpriteCount; i++)
        {
            var item = host.CreateObject($"Sprite {i}");
            // Lays the sprites out 50 to a row: i = 123 gives column 23 and row 2, so x = 23 *
            // 0.18 - 4.5 = -0.36 and y = 2 * 0.4 - 8 = -7.2.
            item.Transform.LocalPosition = new Vector3(i % 50 * 0.18f - 4.5f, i / 50 * 0.4f - 8f, 0f);
            var renderer = item.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 7;
            item.AddComponent<Drifter>().Phase = i * 0.01f;
        }

        host.RunFrames(WarmupFrames, HeadlessRunner.FrameTime);
        // The second collection frees objects whose finalizers have just run, so leftovers from
        // set-up are less likely to trigger collections in the timed part.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // This counter covers the calling thread only; allocations made on other threads do not
        // show in the result.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        host.RunFrames(MeasuredFrames, HeadlessRunner.FrameTime);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        output.WriteLine($"sprites:               {SpriteCount}");
        output.WriteLine($"frames measured:       {MeasuredFrames}");
        output.WriteLine($"time per frame:        {clock.Elapsed.TotalMilliseconds * 1000.0 / MeasuredFrames:F1} µs");
        output.WriteLine($"bytes allocated/frame: {(double)allocated / MeasuredFrames:F1}");
        output.WriteLine($"gen0 collections:      {GC.CollectionCount(0) - collectionsBefore}");
        output.WriteLine($"draw items per frame:  {host.DrawList.Count}");
    }

    /// <summary>Moves its object a little every frame, as live game objects do.</summary>
    private sealed class Drifter : Component
    {
        public float Phase { get; set; }

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { X = p.X + MathF.Sin(Host.Time.Time + Phase) * 0.001f };
        }
    }
}
