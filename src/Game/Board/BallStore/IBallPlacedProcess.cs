using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallStore;

/// <summary>A board process that reacts when a shot settles into a cell (hidden balls, ice).</summary>
public interface IBallPlacedProcess
{
    void TriggerOnBallPlaced(GridPosition gridPosition);
}
