using System.Numerics;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A rocket ball that leaves the board sends rockets along its row.</summary>
public sealed class RocketBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    private static readonly Vector3 RocketDirection = Vector3.UnitX;

    public RocketGenerator? rocketGenerator;

    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (IsMine(removedBall))
        {
            rocketGenerator?.ShowRocket(removedBall.LocalPosition, RocketDirection);
        }
    }
}
