namespace GameComponents.Levels;

/// <summary>Which rule decides the balls that hold the board; stored as its number in level records.</summary>
public enum SourceBallType
{
    TopDefine = 0,
    TargetBall = 1,
}
