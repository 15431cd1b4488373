using App.Scenes.Level;
using GameComponents.Levels.Fairness;

namespace App.Autoplay;

/// <summary>A level's result in one trial, the frames it took, the errors the game logged meanwhile and the level's maximum score, which its star thresholds are shares of.</summary>
public sealed record LevelTrialOutcome(LevelResult Result, long Frames, IReadOnlyList<string> Errors, int MaxLevelScore)
{
    /// <summary>The game as the fairness figures count it.</summary>
    public LevelTrial Trial(int seed) =>
        new(seed, Result.Won, Result.Stars, Result.Score, Result.ShotsUsed, Result.BallsLeft, Frames * (double)AutoplayRunner.FrameTime, MaxLevelScore);
}
