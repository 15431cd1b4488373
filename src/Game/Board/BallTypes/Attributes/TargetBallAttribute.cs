namespace GameComponents.BallTypes;

/// <summary>A target to rescue.</summary>
public sealed class TargetBallAttribute : BallTypeAttribute
{
}
