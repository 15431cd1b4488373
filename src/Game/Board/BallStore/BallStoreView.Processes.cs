/*
 * Passes a removed ball's count-change attribute and position to an optional process, before the
 * drop check runs.
 */
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>The board's link to the ball-count process.</summary>
public partial class BallStoreView
{
    public IBallAffectBallCountProcess? ballAffectBallCountProcess;

    protected virtual void TryProcessBubbleChangeBall(BallView removedBall)
    {
        if (removedBall.ballTypeId?.GetAttribute<ChangeBallCountAttribute>() is { } att)
        {
            // Remove has already called Inactive on the ball, so WorldPosition must still be valid
            // after that.
            ballAffectBallCountProcess?.Generate(removedBall.WorldPosition, att);
        }
    }
}
