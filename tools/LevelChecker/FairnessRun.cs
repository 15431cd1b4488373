using System.Collections.Concurrent;
using System.Diagnostics;
using App.Autoplay;
using GameComponents.Levels;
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

    public IReadOnlyList<LevelFairness> Run(Action<LevelFairness>? measured = null)
    {
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), message => throw new InvalidDataException(message));
        var levels = Enumerable.Range(0, keys.Count).Where(index => options.Includes(index + 1)).ToList();
        var results = new ConcurrentDictionary<int, LevelFairness>();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, level =>
        {
            using var host = new LevelTrialHost(folder.Root, options.Skill);
            var trials = new List<LevelTrial>();
            var errors = new List<string>();
            var clock = Stopwatch.StartNew();
            foreach (var seed in options.SeedList)
            {
                var outcome = host.Play(level, seed);
                trials.Add(outcome.Trial(seed));
                errors.AddRange(outcome.Errors);
            }

            var summary = new LevelFairness(level + 1, Path.GetFileNameWithoutExtension(keys[level]), options.SkillName, trials, clock.Elapsed, [.. errors.Distinct(StringComparer.Ordinal)]);
            results[level] = summary;
            lock (results)
            {
                measured?.Invoke(summary);
            }
        });
        return [.. levels.Select(level => results[level])];
    }
}
