using App.Scenes.Level;

namespace App.Autoplay;

/// <summary>A level's result in one trial, the frames it took and the errors the game logged meanwhile.</summary>
public sealed record LevelTrialOutcome(LevelResult Result, long Frames, IReadOnlyList<string> Errors);
