namespace GameComponents.Levels.Made;

/// <summary>A level the player made or imported, kept in the data folder under its number.</summary>
public sealed record MadeLevel(int Number, BallLevelDataFormat Record)
{
    public string Name => MadeLevelStore.FileStem(Number);
}
