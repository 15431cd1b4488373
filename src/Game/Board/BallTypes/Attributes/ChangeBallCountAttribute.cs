namespace GameComponents.BallTypes;

/// <summary>Changes the player's remaining ball count by <see cref="BallDelta"/> when removed.</summary>
public sealed class ChangeBallCountAttribute : BallTypeAttribute
{
    public int ballDelta;

    public int BallDelta => ballDelta;
}
