using App.Scenes.Level;
using GameComponents.Levels;

namespace App.Autoplay;

/// <summary>
/// The bot plays a level over many seeds on a host of its own, on a worker thread, so that the game
/// goes on meanwhile; <see cref="Progress"/> and <see cref="Result"/> are read from the main thread.
/// </summary>
public sealed class LevelProof : IDisposable
{
    public const int DefaultSeeds = 20;

    /// <summary>A made level's score per ball on the board, as the level's maximum score counts it.</summary>
    private const int ScorePerBall = 15;

    /// <summary>Star shares are rounded down to this step, so they read plainly.</summary>
    private const float ThresholdStep = 0.05f;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<ProofResult> _work;
    private int _done;

    private readonly Action? _seedPlayed;

    private LevelProof(string contentRoot, BallLevelDataFormat record, int seeds, BotSkill skill, Action? seedPlayed)
    {
        Seeds = seeds;
        _seedPlayed = seedPlayed;
        _work = Task.Run(() => Run(contentRoot, record, seeds, skill, _cancel.Token), _cancel.Token);
    }

    public int Seeds { get; }

    /// <summary>The share of the seeds played so far, 0 to 1.</summary>
    public float Progress => Volatile.Read(ref _done) / (float)Seeds;

    /// <summary>The figures once every seed was played; none before, and none when the run failed or was stopped.</summary>
    public ProofResult? Result => _work.IsCompletedSuccessfully ? _work.Result : null;

    public bool Finished => _work.IsCompleted;

    /// <summary>Why the run failed, when it did.</summary>
    public string? Failure => _work.IsFaulted ? _work.Exception?.GetBaseException().Message : null;

    /// <param name="seedPlayed">Called on the worker thread after each seed.</param>
    public static LevelProof Start(string contentRoot, BallLevelDataFormat record, int seeds = DefaultSeeds, BotSkill? skill = null, Action? seedPlayed = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seeds);
        return new LevelProof(contentRoot, record, seeds, skill ?? BotSkill.Middle, seedPlayed);
    }

    /// <summary>Plays every seed and waits for the figures (the command line, the daily proof and the tests).</summary>
    public static ProofResult Run(string contentRoot, BallLevelDataFormat record, int seeds = DefaultSeeds, BotSkill? skill = null, Action? seedPlayed = null)
    {
        using var proof = Start(contentRoot, record, seeds, skill, seedPlayed);
        return proof._work.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private ProofResult Run(string contentRoot, BallLevelDataFormat record, int seeds, BotSkill skill, CancellationToken cancel)
    {
        using var host = new LevelTrialHost(contentRoot, skill);
        var trials = new List<LevelTrialOutcome>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            cancel.ThrowIfCancellationRequested();
            trials.Add(host.Play(record, seed));
            Interlocked.Increment(ref _done);
            _seedPlayed?.Invoke();
        }

        return Summarize(record, trials);
    }

    private static ProofResult Summarize(BallLevelDataFormat record, List<LevelTrialOutcome> trials)
    {
        var wins = trials.Select(trial => trial.Result).Where(result => result.Won).ToList();
        var maxScore = Math.Max(1, (record.ballsData?.Count ?? 0) * ScorePerBall);
        var shares = wins.Select(win => win.Score / (double)maxScore).Order().ToList();
        IReadOnlyList<float> thresholds = shares.Count == 0
            ? []
            : [Step(shares[0]), Step(Quantile(shares, 0.25)), Step(ProofResult.Median(shares))];
        return new ProofResult(
            trials.Count,
            wins.Count,
            ProofResult.Median(wins.Select(win => (double)win.ShotsUsed)),
            ProofResult.Median(wins.Select(win => (double)win.BallsLeft)),
            thresholds,
            [.. trials.SelectMany(trial => trial.Errors).Distinct(StringComparer.Ordinal)]);
    }

    private static double Quantile(List<double> sorted, double q) => sorted[(int)Math.Floor(q * (sorted.Count - 1))];

    private static float Step(double share) => MathF.Floor((float)share / ThresholdStep) * ThresholdStep;
}
