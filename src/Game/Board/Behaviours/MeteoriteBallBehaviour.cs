using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A meteorite ball that leaves the board brings down a meteorite shower.</summary>
public sealed class MeteoriteBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public MeteoriteGenerator? meteoriteGenerator;

    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (IsMine(removedBall))
        {
            meteoriteGenerator?.GenerateRandom();
        }
    }
}
