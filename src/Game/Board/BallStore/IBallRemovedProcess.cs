namespace GameComponents.GameView.BallStore;

/// <summary>A board process that reacts when a ball leaves the board with all consequences (bombs, rockets, iron).</summary>
public interface IBallRemovedProcess
{
    void TriggerOnBallRemoved(BallView removedBall);
}
