using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>An iron ball loses one health per placement when a ball next to it goes, and breaks below zero.</summary>
public sealed class IronBallBehaviour : BallBehaviour, IBallPlacedProcess, IBallRemovedProcess
{
    /// <summary>Each placement lets every iron ball lose one health, however many of its neighbours go.</summary>
    public void TriggerOnBallPlaced(GridPosition gridPosition)
    {
        foreach (var ball in MyBalls())
        {
            if (ball.GetComponent<IronBallViewExtension>() is { } iron)
            {
                iron.CanReduceHealth = true;
            }
        }
    }

    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (Board.BallLevel is not { } level)
        {
            return;
        }

        // Run on every removal, so only the iron balls are copied out of the board's walk.
        foreach (var ball in MyBalls())
        {
            if (ball.GetComponent<IronBallViewExtension>() is not { CanReduceHealth: true } iron
                || !Utilities.IsNeighbour(level, ball, removedBall))
            {
                continue;
            }

            iron.Health -= 1;
            iron.CanReduceHealth = false;
            if (ball.ballTypeId is { } type)
            {
                Board.ballDestroyEffect?.ShowParticleEffect(ball.WorldPosition, type);
            }

            if (iron.Health < 0)
            {
                Board.AddBallsToDestroy([ball]);
            }
        }
    }

    /// <summary>Dresses the template with its health stages.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks) =>
        SpecialBallTemplates.AddHealth<IronBallViewExtension>(ballObject, ball, renderer, looks);
}
