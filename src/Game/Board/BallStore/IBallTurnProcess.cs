namespace GameComponents.GameView.BallStore;

/// <summary>A board process that counts the player's turns once the placed ball's neighbours have reacted (clouds, aliens).</summary>
public interface IBallTurnProcess
{
    void TriggerOnTurn();
}
