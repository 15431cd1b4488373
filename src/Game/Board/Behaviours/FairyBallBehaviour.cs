using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A fairy ball that leaves the board sends fairies to balls low on the board.</summary>
public sealed class FairyBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public FairyGenerator? fairyGenerator;

    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (IsMine(removedBall))
        {
            fairyGenerator?.Generate(removedBall.WorldPosition);
        }
    }
}
