namespace GameComponents.Levels.Authoring;

/// <summary>A level read from outside the game: its record when it passed every check, else why it was refused.</summary>
public sealed record LevelImportResult(BallLevelDataFormat? Record, string? Refusal)
{
    public bool Accepted => Record is not null;
}
