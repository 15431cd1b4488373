namespace GameComponents.BallTypes;

/// <summary>Holds the board up: a group that contains it never drops.</summary>
public sealed class SourceBallAttribute : BallTypeAttribute
{
}
