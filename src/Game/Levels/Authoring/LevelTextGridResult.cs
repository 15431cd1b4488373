namespace GameComponents.Levels.Authoring;

/// <summary>A level read from its text grid, and what was wrong with the text.</summary>
public sealed record LevelTextGridResult(BallLevelDataFormat Data, IReadOnlyList<string> Errors);
