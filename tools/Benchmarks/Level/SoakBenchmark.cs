using System.Diagnostics;
using System.Globalization;
using App.Composition;
using App.Scenes.Level;
using Engine;

namespace Benchmarks.Level;

/// <summary>
/// One long session: the bot plays the shipped levels over and over in one process, headless, as fast
/// as it can. Prints the resident set, the managed heap and the live memory after 1, 5 and 10 minutes
/// (SOAK_MINUTES=2 shortens the run to 2 minutes, with the checkpoints at the same fractions).
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFramesPerLevel = 60 * 60 * 10;
    private static readonly double[] CheckpointMinutes = [1, 5, 10];

    public string Name => "Soak";

    public void Run(TextWriter output)
    {
        var scale = Environment.GetEnvironmentVariable("SOAK_MINUTES") is { } minutes
            && double.TryParse(minutes, NumberStyles.Float, CultureInfo.InvariantCulture, out var total) && total > 0
                ? total / CheckpointMinutes[^1]
                : 1d;
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        var levelCount = scene.Catalog.LevelStore.LevelCount;
        output.WriteLine($"start: {Describe(host, 0)}");
        var watch = Stopwatch.StartNew();
        var played = 0;
        foreach (var checkpoint in CheckpointMinutes)
        {
            var until = TimeSpan.FromMinutes(checkpoint * scale);
            while (watch.Elapsed < until)
            {
                scene.Flow.Play(played++ % levelCount);
                host.RunUntil(() => scene.Flow.Result is not null, MaxFramesPerLevel, FrameTime);
            }

            output.WriteLine($"after {until.TotalMinutes:F1} min: {Describe(host, played)}");
        }
    }

    private static string Describe(GameHost host, int levelsPlayed)
    {
        var rss = Environment.WorkingSet / (1024 * 1024);
        var heap = GC.GetGCMemoryInfo().HeapSizeBytes / (1024 * 1024);
        var live = GC.GetTotalMemory(forceFullCollection: true) / (1024 * 1024);
        return $"{levelsPlayed} levels, RSS {rss} MB, managed heap {heap} MB, live {live} MB, {host.Log.Snapshot().Count} log entries kept";
    }
}
