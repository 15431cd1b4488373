using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>One problem of a level record, with the cell it concerns when it concerns one, and its kind when a view words it itself.</summary>
public sealed record LevelFinding(string Message, GridPosition? Cell, string? Kind = null);
