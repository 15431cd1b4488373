using GameComponents.Levels;
using GameComponents.Levels.Fairness;

namespace App.Autoplay;

/// <summary>
/// The bot plays a level over many seeds on a host of its own, on a worker thread, so that the game
/// goes on meanwhile; <see cref="Progress"/> and <see cref="Result"/> are read from the main thread.
/// </summary>
public sealed class LevelProof : IDisposable
{
    public const int DefaultSeeds = 20;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<FairnessSummary> _work;
    private int _done;

    private readonly Action? _seedPlayed;

    private LevelProof(string contentRoot, BallLevelDataFormat record, int seeds, int firstSeed, BotSkill skill, Action? seedPlayed)
    {
        Seeds = seeds;
        _seedPlayed = seedPlayed;
        _work = Task.Run(() => Run(contentRoot, record, Enumerable.Range(firstSeed, seeds), skill, _cancel.Token), _cancel.Token);
    }

    public int Seeds { get; }

    /// <summary>The share of the seeds played so far, 0 to 1.</summary>
    public float Progress => Volatile.Read(ref _done) / (float)Seeds;

    /// <summary>The figures once every seed was played; none before, and none when the run failed or was stopped.</summary>
    public FairnessSummary? Result => _work.IsCompletedSuccessfully ? _work.Result : null;

    public bool Finished => _work.IsCompleted;

    /// <summary>Why the run failed, when it did.</summary>
    public string? Failure => _work.IsFaulted ? _work.Exception?.GetBaseException().Message : null;

    /// <param name="seedPlayed">Called on the worker thread after each seed.</param>
    /// <param name="firstSeed">The seed of the first game; the others follow it one by one.</param>
    public static LevelProof Start(string contentRoot, BallLevelDataFormat record, int seeds = DefaultSeeds, BotSkill? skill = null, Action? seedPlayed = null, int firstSeed = 1)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seeds);
        ArgumentOutOfRangeException.ThrowIfNegative(firstSeed);
        return new LevelProof(contentRoot, record, seeds, firstSeed, skill ?? BotSkill.Middle, seedPlayed);
    }

    /// <summary>Plays every seed and waits for the figures (the command line, the daily proof, the level tools and the tests).</summary>
    public static FairnessSummary Run(string contentRoot, BallLevelDataFormat record, int seeds = DefaultSeeds, BotSkill? skill = null, Action? seedPlayed = null, int firstSeed = 1)
    {
        using var proof = Start(contentRoot, record, seeds, skill, seedPlayed, firstSeed);
        return proof._work.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private FairnessSummary Run(string contentRoot, BallLevelDataFormat record, IEnumerable<int> seeds, BotSkill skill, CancellationToken cancel)
    {
        using var host = new LevelTrialHost(contentRoot, skill);
        var trials = new List<LevelTrial>();
        var errors = new List<string>();
        foreach (var seed in seeds)
        {
            cancel.ThrowIfCancellationRequested();
            var outcome = host.Play(record, seed);
            trials.Add(outcome.Trial(seed));
            errors.AddRange(outcome.Errors);
            Interlocked.Increment(ref _done);
            _seedPlayed?.Invoke();
        }

        return new FairnessSummary(trials, [.. errors.Distinct(StringComparer.Ordinal)]);
    }
}
