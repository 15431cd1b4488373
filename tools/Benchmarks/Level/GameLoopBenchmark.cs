/*
 * Measures the level loop without drawing while the bot plays. Run opens one level scene and sends
 * it through PlayAll twice: a silent pass that takes the cost of first-time compiling, then the
 * pass whose results are printed. PlayAll steps the host frame by frame, timing each frame alone
 * and adding up allocations only for frames spent aiming. Both passes share the host and scene, so
 * the second starts with whatever the first has already loaded.
 */
using System.Diagnostics;
using App.Composition;
using App.Scenes.Level;
using Engine;

namespace Benchmarks.Level;

/// <summary>The bot plays every shipped level headless: whole-loop speed, the worst frame, and what an aiming frame allocates.</summary>
public sealed class GameLoopBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// 36000 frames, ten minutes of game time. A level without a result by then is printed as lost
    /// with 0 stars.
    /// </summary>
    private const int MaxFramesPerLevel = 60 * 60 * 10;

    public string Name => "GameLoop";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        // Whether this object is active in the hierarchy serves as the sign that the bot is
        // aiming.
        var dots = scene.Board.Ray.dotStoreView!.SceneObject;
        var levelCount = scene.Catalog.LevelStore.LevelCount;

        // The first pass also pays for compiling each code path the first time it runs; the second is the steady game.
        var firstWorst = PlayAll(host, scene, dots, levelCount, TextWriter.Null, out _, out _, out _, out _);
        var worst = PlayAll(host, scene, dots, levelCount, output, out var frames, out var elapsed, out var aimingFrames, out var aimingBytes);
        output.WriteLine($"{frames} frames in {elapsed.TotalSeconds:F2} s: {frames / elapsed.TotalSeconds:F0} frames per second of game logic (no drawing)");
        output.WriteLine($"worst frame {worst.Time.TotalMilliseconds:F2} ms ({worst.Where}); in the first pass, code compiling included: {firstWorst.Time.TotalMilliseconds:F2} ms ({firstWorst.Where})");
        // The guard avoids dividing by zero when no aiming frame was seen.
        output.WriteLine($"aiming frames allocate {(aimingFrames == 0 ? 0 : aimingBytes / (double)aimingFrames):F0} bytes each on average ({aimingFrames} frames)");
    }

    private static (TimeSpan Time, string Where) PlayAll(
        GameHost host, LevelScene scene, SceneObject dots, int levelCount, TextWriter output, out long frames, out TimeSpan elapsed, out long aimingFrames, out long aimingBytes)
    {
        frames = 0;
        aimingFrames = 0;
        aimingBytes = 0;
        var worst = TimeSpan.Zero;
        var worstAt = string.Empty;
        // Runs across the whole pass, so the frames per second also pay for starting levels and
        // writing result lines.
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        for (var level = 0; level < levelCount; level++)
        {
            scene.Flow.Play(level);
            // Relies on Play clearing the previous result; otherwise the loop would end before its
            // first frame.
            for (var i = 0; i < MaxFramesPerLevel && scene.Flow.Result is null; i++)
            {
                var wasAiming = dots.ActiveInHierarchy;
                // Counts this thread's allocations only, so work done on other threads does not
                // show in the figure.
                var before = GC.GetAllocatedBytesForCurrentThread();
                frame.Restart();
                host.RunFrame(FrameTime);
                frame.Stop();
                // The dots must be showing both before and after the frame, which keeps frames
                // where aiming starts or stops out of the average.
                if (wasAiming && dots.ActiveInHierarchy)
                {
                    aimingFrames++;
                    aimingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }

                if (frame.Elapsed > worst)
                {
                    worst = frame.Elapsed;
                    worstAt = $"level {level + 1}";
                }

                frames++;
            }

            var result = scene.Flow.Result;
            output.WriteLine($"  level {level + 1}: {(result?.Won == true ? "won" : "lost")}, {result?.Stars ?? 0} stars, {result?.ShotsUsed ?? 0} shots");
        }

        elapsed = total.Elapsed;
        return (worst, worstAt);
    }
}
