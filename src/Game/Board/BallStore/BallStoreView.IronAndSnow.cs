/*
 * Iron balls lose health when a neighbour is removed, snow balls when a ball is placed beside
 * them. A placement arms every iron ball through CanReduceHealth, and the first neighbouring
 * removal after it spends that, so the placed step must come before the removals it should count
 * for. Both kinds go only once health drops below zero.
 */
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Iron and snow balls: they wear down as balls come and go next to them.</summary>
public partial class BallStoreView
{
    /// <summary>Each placement lets every iron ball lose one health, however many of its neighbours go.</summary>
    protected virtual void ProcessIronBallWhenPlacedBall()
    {
        foreach (var ball in IronBalls())
        {
            if (ball.GetComponent<IronBallViewExtension>() is { } iron)
            {
                iron.CanReduceHealth = true;
            }
        }
    }

    protected virtual void TryProcessIronBallWhenRemovedBall(BallView removedBall)
    {
        if (_currentBallLevel is not { } level)
        {
            return;
        }

        // Run on every removal, so only the iron balls are copied out of the board's walk.
        foreach (var ball in IronBalls())
        {
            // An unarmed ball is skipped before the neighbour test, so further removals after the
            // same placement cost it nothing.
            if (ball.GetComponent<IronBallViewExtension>() is not { CanReduceHealth: true } iron
                || !Utilities.IsNeighbour(level, ball, removedBall))
            {
                continue;
            }

            iron.Health -= 1;
            iron.CanReduceHealth = false;
            if (ball.ballTypeId is { } type)
            {
                ballDestroyEffect?.ShowParticleEffect(ball.WorldPosition, type);
            }

            // Zero still survives: a ball starting at 1 stays after the first loss and goes at the
            // second, when it reaches -1.
            if (iron.Health < 0)
            {
                AddBallsToDestroy([ball]);
            }
        }
    }

    protected virtual void ProcessSnowBallsWhenPlacedBall(BallView ballPlaced)
    {
        if (_currentBallLevel is not { } level)
        {
            return;
        }

        var snowTypes = specialBallTypeDefine.snowBalls;
        // Gathered first, so that removing a ball below cannot disturb the walk over the board.
        var hit = new List<BallView>();
        foreach (var ball in Balls)
        {
            if (ball.ballTypeId is { } type && snowTypes.Contains(type) && Utilities.IsNeighbour(level, ballPlaced, ball))
            {
                hit.Add(ball);
            }
        }

        foreach (var ball in hit)
        {
            if (ball.GetComponent<SnowBallViewExtension>() is not { } snow)
            {
                continue;
            }

            snow.Health -= 1;
            if (snow.Health < 0 && ball.ballTypeId is { } type)
            {
                // Read before Remove, as the effect needs the place the ball had on the board.
                var centre = ball.CenterWorldPosition;
                Remove(ball);
                ballDestroyEffect?.ExplodeBallEffectWithoutDrop(centre, type);
            }
        }
    }

    private List<BallView> IronBalls()
    {
        var irons = new List<BallView>();
        // With no iron type defined the board is not walked and the list stays empty.
        if (specialBallTypeDefine.IronBall is not null)
        {
            foreach (var ball in CurrentBalls())
            {
                if (IsType(ball, specialBallTypeDefine.IronBall))
                {
                    irons.Add(ball);
                }
            }
        }

        return irons;
    }

    private static bool IsType(BallView ball, BallTypeId? type) => type is not null && ReferenceEquals(ball.ballTypeId, type);
}
