using Packs.DataManager;

namespace GameComponents.Daily;

/// <summary>
/// The daily challenge's part of the data file: the last day with a scored attempt and its score,
/// the last day won, the streak of days won one after another and the best score. Days are UTC day
/// numbers; a clock set back never opens a second scored attempt for a day already played or an earlier one.
/// </summary>
public sealed class DailyChallengeRecord(SavedDataIntObject lastScoredDay, SavedDataIntObject lastWonDay, SavedDataIntObject streak, SavedDataIntObject bestScore, SavedDataIntObject lastScore)
{
    public bool CanScore(DateOnly today) => today.DayNumber > lastScoredDay.Value;

    /// <summary>Days won in a row up to today or yesterday; 0 once a day is missed or lost.</summary>
    public int StreakOn(DateOnly today) => lastWonDay.Value >= today.DayNumber - 1 && lastWonDay.Value <= today.DayNumber ? streak.Value : 0;

    public int BestScore => bestScore.Value;

    /// <summary>Today's scored attempt, once it is played: whether it was won and its score; none before.</summary>
    public (bool Won, int Score)? AttemptOn(DateOnly today) =>
        lastScoredDay.Value == today.DayNumber ? (lastWonDay.Value == today.DayNumber, lastScore.Value) : null;

    /// <summary>Keeps the result of today's scored attempt; false (nothing kept) when today was scored already.</summary>
    public bool RecordScored(DateOnly today, bool won, int score)
    {
        if (!CanScore(today))
        {
            return false;
        }

        lastScoredDay.Value = today.DayNumber;
        lastScore.Value = score;
        if (!won)
        {
            streak.Value = 0;
            return true;
        }

        streak.Value = lastWonDay.Value == today.DayNumber - 1 ? streak.Value + 1 : 1;
        lastWonDay.Value = today.DayNumber;
        bestScore.Value = Math.Max(bestScore.Value, score);
        return true;
    }
}
