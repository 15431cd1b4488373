using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Editor;

/// <summary>One state of a level being made, as undo and redo keep it.</summary>
internal sealed record DraftSnapshot(
    IReadOnlyDictionary<GridPosition, string> Balls,
    IReadOnlyDictionary<GridPosition, string> Constants,
    DraftSettings Settings);
