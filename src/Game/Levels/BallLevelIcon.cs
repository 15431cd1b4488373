namespace GameComponents.Levels;

/// <summary>The target icon a level shows; stored as its number in level records.</summary>
public enum BallLevelIcon
{
    Panda = 0,
    Penguin = 1,
    Star = 2,
}
