using App.Scenes.Level;

namespace App.Autoplay;

/// <summary>A level's result in one trial, the frames it took, the errors the game logged meanwhile and the level's maximum score, which its star thresholds are shares of.</summary>
public sealed record LevelTrialOutcome(LevelResult Result, long Frames, IReadOnlyList<string> Errors, int MaxLevelScore);
