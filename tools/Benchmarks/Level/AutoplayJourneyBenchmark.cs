using System.Diagnostics;
using App;

namespace Benchmarks.Level;

/// <summary>
/// The whole headless autoplay run over every shipped level, as the command line starts it
/// (host, art, levels one after another), timed from start to the last result line.
/// </summary>
public sealed class AutoplayJourneyBenchmark : IBenchmark
{
    public string Name => "AutoplayJourney";

    public void Run(TextWriter output)
    {
        var levels = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "level_*.json").Count();
        var dataFolder = Directory.CreateTempSubdirectory("bubble-voyage-bench-");
        var errors = Console.Error;

        // The game's warnings would bury the figure; the run's own result lines are counted instead.
        Console.SetError(TextWriter.Null);
        try
        {
            var lines = new StringWriter();
            var clock = Stopwatch.StartNew();
            var options = new AppOptions { Headless = true, Autoplay = true, Levels = new LevelRange(1, levels), DataDirectory = dataFolder.FullName };
            var exitCode = GameLauncher.Run(options, _ => null, lines);
            clock.Stop();
            var results = lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var won = results.Count(line => line.Contains(": won,", StringComparison.Ordinal));
            output.WriteLine($"{results.Length} levels played ({won} won, exit code {exitCode}) in {clock.Elapsed.TotalSeconds:F1} s: {clock.Elapsed.TotalSeconds / Math.Max(1, results.Length):F2} s per level");
        }
        finally
        {
            Console.SetError(errors);
            dataFolder.Delete(recursive: true);
        }
    }
}
