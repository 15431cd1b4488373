using System.Diagnostics;
using App.Scenes.Level;
using Engine;

namespace Benchmarks.Level;

/// <summary>The bot plays every shipped level headless: whole-loop speed, the worst frame, and what an aiming frame allocates.</summary>
public sealed class GameLoopBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFramesPerLevel = 60 * 60 * 10;

    public string Name => "GameLoop";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var scene = LevelScene.Build(host);
        scene.AddAutoplay();
        var dots = scene.Board.Ray.dotStoreView!.SceneObject;
        var levelCount = scene.Catalog.LevelStore.LevelCount;

        long frames = 0, aimingFrames = 0, aimingBytes = 0;
        var worst = TimeSpan.Zero;
        var worstAt = string.Empty;
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        for (var level = 0; level < levelCount; level++)
        {
            scene.Flow.Play(level);
            for (var i = 0; i < MaxFramesPerLevel && scene.Flow.Result is null; i++)
            {
                var wasAiming = dots.ActiveInHierarchy;
                var before = GC.GetAllocatedBytesForCurrentThread();
                frame.Restart();
                host.RunFrame(FrameTime);
                frame.Stop();
                if (wasAiming && dots.ActiveInHierarchy)
                {
                    aimingFrames++;
                    aimingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }

                // The first frames of the run pay for compiling the code; they are not the game's worst.
                if (frames > 120 && frame.Elapsed > worst)
                {
                    worst = frame.Elapsed;
                    worstAt = $"level {level + 1}";
                }

                frames++;
            }

            var result = scene.Flow.Result;
            output.WriteLine($"  level {level + 1}: {(result?.Won == true ? "won" : "lost")}, {result?.Stars ?? 0} stars, {result?.ShotsUsed ?? 0} shots");
        }

        total.Stop();
        output.WriteLine($"{frames} frames in {total.Elapsed.TotalSeconds:F2} s: {frames / total.Elapsed.TotalSeconds:F0} frames per second of game logic (no drawing)");
        output.WriteLine($"worst frame {worst.TotalMilliseconds:F2} ms ({worstAt})");
        output.WriteLine($"aiming frames allocate {(aimingFrames == 0 ? 0 : aimingBytes / (double)aimingFrames):F0} bytes each on average ({aimingFrames} frames)");
    }
}
