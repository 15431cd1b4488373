namespace GameComponents.GameView.Status;

/// <summary>
/// What a level's score is made of: the base points of the balls burst on the board and of the balls
/// dropped, the chain bonus on top of them, and the balls left in the launcher with their points.
/// </summary>
public sealed record ScoreBreakdown(int Pops, int Drops, int ChainBonus, int BallsLeft, int BallsLeftPoints)
{
    public static ScoreBreakdown None { get; } = new(0, 0, 0, 0, 0);

    public int Total => Pops + Drops + ChainBonus + BallsLeftPoints;
}
