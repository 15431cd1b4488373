using GameComponents.GameView.BallStore;

namespace GameComponents.Levels.Authoring;

/// <summary>One problem of a level record, with the cell it concerns when it concerns one.</summary>
public sealed record LevelFinding(string Message, GridPosition? Cell);
