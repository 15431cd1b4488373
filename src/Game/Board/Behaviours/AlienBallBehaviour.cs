using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>An alien counts the turns the player sees it, then attacks the launcher's ball count.</summary>
public sealed class AlienBallBehaviour : BallBehaviour, IBallTurnProcess
{
    public void TriggerOnTurn()
    {
        foreach (var ball in Board.Balls)
        {
            if (!IsMine(ball)
                || !Board.IsSeenByPlayer(ball.WorldPosition)
                || ball.GetComponent<BallAlienExtension>() is not { CurrentNumber: > 0 } alien)
            {
                continue;
            }

            alien.DecreaseNumber();
            if (alien.CurrentNumber <= 0)
            {
                alien.ResetNumber();
                var worldPosition = ball.WorldPosition;
                alien.PlayEffect(() => Board.ballAffectBallCountProcess?.Generate(worldPosition, alien.DecreaseAttribute));
            }
        }
    }
}
