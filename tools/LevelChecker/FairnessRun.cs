using System.Collections.Concurrent;
using System.Diagnostics;
using App.Autoplay;
using GameComponents.Levels;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace LevelChecker;

/// <summary>
/// Plays every level of the manifest with the bot over many seeds of the ring's colours. Each level gets
/// a host of its own that plays its seeds in order, so the figures repeat from run to run, and levels
/// are measured side by side.
/// </summary>
public sealed class FairnessRun(ContentFolder folder, FairnessOptions options)
{
    public const int DefaultSeeds = 20;

    public IReadOnlyList<LevelFairness> Run(Action<LevelFairness>? measured = null) => RunAll(folder, [options], options.Jobs, measured);

    /// <summary>
    /// Several runs at once, each with its own skill, seeds and levels, in one pool of <paramref name="jobs"/>
    /// levels side by side; the results come in the order of the runs, then of the levels. A game can depend
    /// on the ones its host played before, so each level of a run plays all its seeds in order on one host.
    /// </summary>
    public static IReadOnlyList<LevelFairness> RunAll(ContentFolder folder, IReadOnlyList<FairnessOptions> runs, int jobs, Action<LevelFairness>? measured = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(runs);
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), message => throw new InvalidDataException(message));
        var work = runs.SelectMany((run, order) => Enumerable.Range(0, keys.Count).Where(index => run.Includes(index + 1)).Select(level => (Order: order, Run: run, Level: level))).ToList();
        var results = new ConcurrentDictionary<(int, int), LevelFairness>();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, item =>
        {
            var summary = Measure(folder, keys, item.Run, item.Level);
            results[(item.Order, item.Level)] = summary;
            lock (results)
            {
                measured?.Invoke(summary);
            }
        });
        return [.. work.Select(item => results[(item.Order, item.Level)])];
    }

    private static LevelFairness Measure(ContentFolder folder, IReadOnlyList<string> keys, FairnessOptions run, int level)
    {
        using var host = new LevelTrialHost(folder.Root, run.Skill);
        var trials = new List<LevelTrial>();
        var errors = new List<string>();
        var clock = Stopwatch.StartNew();
        foreach (var seed in run.SeedList)
        {
            var outcome = host.Play(level, seed);
            trials.Add(outcome.Trial(seed));
            errors.AddRange(outcome.Errors);
        }

        return new LevelFairness(level + 1, Path.GetFileNameWithoutExtension(keys[level]), run.SkillName, trials, clock.Elapsed, [.. errors.Distinct(StringComparer.Ordinal)]);
    }
}
