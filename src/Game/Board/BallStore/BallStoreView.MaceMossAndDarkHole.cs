using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Balls that take the ball placed next to them: the mace breaks it, moss grows over it, a dark hole swallows it.</summary>
public partial class BallStoreView
{
    /// <summary>Only the first mace next to the placed cell is hit; the placed ball goes even when the mace survives.</summary>
    protected virtual bool TryProcessMaceBall(GridPosition gridPosition)
    {
        if (FirstNextTo(specialBallTypeDefine.MaceBall, gridPosition) is not { } ball)
        {
            return false;
        }

        var mace = ball.GetComponent<MaceBallViewExtension>();
        if (mace is { Health: >= 0 })
        {
            mace.Health -= 1;
        }

        AddBallsToDestroy(GetBalls(gridPosition));
        if (mace is { Health: < 0 } && ball.ballTypeId is { } type)
        {
            var centre = ball.CenterWorldPosition;
            Remove(ball);
            ballDestroyEffect?.ExplodeBallEffectWithoutDrop(centre, type);
        }

        return true;
    }

    protected virtual void TryProcessMossBallWhenPlacedAndNothingToDestroy(GridPosition gridPosition)
    {
        if (_currentBallLevel is not { } level
            || specialBallTypeDefine.MossBall is not { } mossType
            || FirstNextTo(mossType, gridPosition) is null
            || GetBall(gridPosition) is not { } placed)
        {
            return;
        }

        var swallowed = placed.CurrentSprite;
        Remove(placed);
        var moss = PlaceSilence(mossType, StoreFrame.TransformPoint(level.GridPositionToLocalPosition(gridPosition)));
        moss?.GetComponent<MossBallViewExtension>()?.TriggerAnim(swallowed);
    }

    protected virtual void TryProcessDarkHoleBall(GridPosition gridPosition)
    {
        if (FirstNextTo(specialBallTypeDefine.DarkHole, gridPosition) is not { } hole || GetBall(gridPosition) is not { } eaten)
        {
            return;
        }

        var sprite = eaten.CurrentSprite;
        var worldPosition = eaten.WorldPosition;
        Remove(eaten);
        hole.GetComponent<DarkHoleBallViewExtension>()?.PlayAnimDestroy(sprite, worldPosition);
    }

    /// <summary>The first ball of the type, in board order, whose own cell is the cell or next to it.</summary>
    private BallView? FirstNextTo(BallTypeId? type, GridPosition gridPosition)
    {
        if (_currentBallLevel is not { } level || type is null)
        {
            return null;
        }

        foreach (var ball in Balls)
        {
            if (IsType(ball, type) && Utilities.IsNeighbour(MainCell(level, ball), gridPosition))
            {
                return ball;
            }
        }

        return null;
    }
}
