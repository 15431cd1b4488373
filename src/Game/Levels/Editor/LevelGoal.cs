namespace GameComponents.Levels.Editor;

/// <summary>What a made level asks of the player: pop every colour, rescue its targets, or uncover its stars.</summary>
public enum LevelGoal
{
    Clear,
    Rescue,
    Stars,
}
