namespace GameComponents.GameView.BallStore;

/// <summary>A board process that takes a placed ball that destroyed nothing (moss, dark holes).</summary>
public interface IBallUnmatchedProcess
{
    void TriggerOnNothingDestroyed(GridPosition gridPosition);
}
