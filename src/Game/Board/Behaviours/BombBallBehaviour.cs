using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A bomb that leaves the board blasts every ball within its radius; any type with a blast radius does.</summary>
public sealed class BombBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (Board.BallLevel is not { } level || removedBall.ballTypeId?.GetAttribute<BombRadiusAttribute>() is not { } bomb)
        {
            return;
        }

        var blasted = Utilities.GetListGridPositionHaveDistanceFrom(MainCell(level, removedBall), bomb.Radius);
        var destroyed = new List<BallView>();
        foreach (var ball in Board.Balls)
        {
            if (blasted.Contains(MainCell(level, ball)))
            {
                destroyed.Add(ball);
            }
        }

        Board.AddBallsToDestroy(destroyed);
    }
}
