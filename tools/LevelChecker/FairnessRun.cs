using System.Collections.Concurrent;
using System.Diagnostics;
using App.Autoplay;
using GameComponents.Levels;

namespace LevelChecker;

/// <summary>
/// Plays every level of the manifest with the bot over many seeds of the ring's colours. Each level gets
/// a host of its own that plays its seeds in order, so the figures repeat from run to run, and levels
/// are measured side by side on all cores.
/// </summary>
public sealed class FairnessRun(ContentFolder folder, int seeds, BotSkill skill)
{
    public const int DefaultSeeds = 20;

    public IReadOnlyList<LevelFairness> Run(Func<int, bool> includeLevel, Action<LevelFairness>? measured = null)
    {
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), message => throw new InvalidDataException(message));
        var levels = Enumerable.Range(0, keys.Count).Where(index => includeLevel(index + 1)).ToList();
        var results = new ConcurrentDictionary<int, LevelFairness>();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, level =>
        {
            using var host = new LevelTrialHost(folder.Root, skill);
            var trials = new List<(LevelTrialOutcome Outcome, TimeSpan Time)>();
            for (var seed = 1; seed <= seeds; seed++)
            {
                var clock = Stopwatch.StartNew();
                trials.Add((host.Play(level, seed), clock.Elapsed));
            }

            var summary = Summarize(level, Path.GetFileNameWithoutExtension(keys[level]), trials);
            results[level] = summary;
            lock (results)
            {
                measured?.Invoke(summary);
            }
        });
        return [.. levels.Select(level => results[level])];
    }

    private static LevelFairness Summarize(int level, string name, List<(LevelTrialOutcome Outcome, TimeSpan Time)> trials)
    {
        var results = trials.Select(trial => trial.Outcome.Result).ToList();
        return new LevelFairness(
            level + 1,
            name,
            trials.Count,
            results.Count(result => result.Won),
            LevelFairness.Median(results.Select(result => (double)result.BallsLeft)),
            LevelFairness.Median(results.Select(result => (double)result.Stars)),
            results.Average(result => (double)result.Stars),
            LevelFairness.Median(results.Select(result => (double)result.ShotsUsed)),
            LevelFairness.Median(trials.Select(trial => trial.Outcome.Frames * (double)AutoplayRunner.FrameTime)),
            TimeSpan.FromTicks(trials.Sum(trial => trial.Time.Ticks)),
            [.. trials.SelectMany(trial => trial.Outcome.Errors).Distinct(StringComparer.Ordinal)])
        {
            Trials = results,
        };
    }
}
