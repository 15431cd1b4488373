namespace GameComponents.Levels.Authoring;

/// <summary>What wins a level: no colour left, every target rescued, or enough stars uncovered.</summary>
public enum LevelGoal
{
    Clear,
    Rescue,
    Stars,
}
