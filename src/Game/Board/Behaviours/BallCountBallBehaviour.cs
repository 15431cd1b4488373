using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A ball-count ball that leaves the board changes the launcher's ball count; any type with a count change does.</summary>
public sealed class BallCountBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public void TriggerOnBallRemoved(BallView removedBall)
    {
        if (removedBall.ballTypeId?.GetAttribute<ChangeBallCountAttribute>() is { } att)
        {
            Board.ballAffectBallCountProcess?.Generate(removedBall.WorldPosition, att);
        }
    }
}
