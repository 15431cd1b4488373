using App.Autoplay;
using GameComponents.Daily;

namespace App.Daily;

/// <summary>
/// Finds the level of a date that the bot proves fair, on a worker thread: the generator's first
/// attempt for the date, and while the bot wins an attempt less often than <see cref="RequiredWinRate"/>
/// the next one (with more balls), up to <see cref="MaxAttempts"/>; the fairest is kept if none passes.
/// Every machine tries the same attempts in the same order, so every player gets the same level.
/// </summary>
public sealed class DailyProof
{
    public const int MaxAttempts = 6;

    /// <summary>
    /// Above the fairness bar of the journey's levels: twenty seeds measure a win rate only roughly, and
    /// a day's level must stay fair for every player's ring of colours, not only the proof's.
    /// </summary>
    public const double RequiredWinRate = 0.9;

    private readonly Task<FairDailyLevel> _work;
    private int _seedsPlayed;

    private DailyProof(DateOnly date, string contentRoot)
    {
        Date = date;
        _work = Task.Run(() => Find(date, contentRoot, () => Interlocked.Increment(ref _seedsPlayed)));
    }

    public DateOnly Date { get; }

    /// <summary>The share of the first attempt's seeds played, 0 to 1 (a later attempt starts it again from half).</summary>
    public float Progress
    {
        get
        {
            var played = Volatile.Read(ref _seedsPlayed);
            var seeds = LevelProof.DefaultSeeds;
            return played <= seeds ? played / (float)seeds : 0.5f + (0.5f * (played % seeds) / seeds);
        }
    }

    public FairDailyLevel? Level => _work.IsCompletedSuccessfully ? _work.Result : null;

    public string? Failure => _work.IsFaulted ? _work.Exception?.GetBaseException().Message : null;

    public static DailyProof Start(DateOnly date, string contentRoot) => new(date, contentRoot);

    /// <summary>The fair level of the date, found on the calling thread.</summary>
    public static FairDailyLevel Find(DateOnly date, string contentRoot, Action? seedPlayed = null)
    {
        FairDailyLevel? fairest = null;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var record = DailyLevelGenerator.Generate(date, attempt);
            var proof = LevelProof.Run(contentRoot, record, seedPlayed: seedPlayed);
            var level = new FairDailyLevel(date, attempt, record, proof);
            if (proof.Fair && proof.WinRate >= RequiredWinRate)
            {
                return level;
            }

            if (fairest is null || proof.WinRate > fairest.Proof.WinRate)
            {
                fairest = level;
            }
        }

        return fairest!;
    }
}
