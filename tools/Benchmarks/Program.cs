/*
 * Entry point that picks benchmarks by name and runs them one after another in this process, each
 * printing to the console under its own heading. A new benchmark has to be added to the array in
 * Main, or it can neither be chosen nor run. As they share a process, a later benchmark runs with
 * code the earlier ones have already compiled, which matters for cold-start figures.
 */
using Benchmarks.Aim;
using Benchmarks.Audio;
using Benchmarks.Board;
using Benchmarks.Data;
using Benchmarks.Editor;
using Benchmarks.Engine;
using Benchmarks.Level;
using Benchmarks.Map;
using Benchmarks.Versus;
using Benchmarks.Window;

namespace Benchmarks;

/// <summary>Runs the named benchmarks, or all of them: dotnet run -c Release --project tools/Benchmarks -- [name...]</summary>
public static class Program
{
    /// <summary>
    /// Returns 0 after the chosen benchmarks have run, and 2 when none of the given names matches.
    /// </summary>
    public static int Main(string[] args)
    {
        // Listed by hand, not found by reflection, so the benchmarks also build ahead of time.
        IBenchmark[] benchmarks =
        [
            new AimAndPlaceBenchmark(), new AutoplayJourneyBenchmark(), new BigDropBenchmark(), new BoardBuildBenchmark(),
            new DataFileBenchmark(), new GameLoopBenchmark(), new GameSoundsBenchmark(), new HeadlessFrameBenchmark(), new MixFrameBenchmark(),
            new ProfileSaveBenchmark(),
            new IdleFrameBenchmark(), new MakeALevelBenchmark(), new MapScrollBenchmark(), new RunSoundBenchmark(), new SoakBenchmark(), new StartToLevelBenchmark(),
            new VersusDesyncsBenchmark(), new VersusFrameBenchmark(), new VersusNetworkBenchmark(), new WindowVersusBenchmark(),
            new WindowLevelBenchmark(), new WindowPlayBenchmark("WindowPlay", 540, 960), new WindowPlayFramesBenchmark(),
            new WindowPlayBenchmark("WindowPlayLarge", 1080, 1920), new WindowStartupBenchmark(),
        ];
        // Sorting by name fixes the order of running and of the help text, whatever the order in
        // the array or of the arguments.
        var all = benchmarks.OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
        // Names match in full but in any case, so "gameloop" finds GameLoop. A name that matches
        // nothing is passed over as long as another one matches.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Unknown benchmark. Available: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }

        foreach (var benchmark in chosen)
        {
            Console.WriteLine($"== {benchmark.Name}");
            benchmark.Run(Console.Out);
        }

        return 0;
    }
}
