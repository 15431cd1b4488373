/*
 * Each placement handler walks the board and lowers the counter of every visible cloud or alien
 * whose number is above zero. A cloud that reaches zero replaces a neighbouring ball with one of
 * its own type, while an alien resets its counter and plays an effect that is given the attack as
 * a callback. If the cloud swallowed a target ball, the game is lost after a short delay.
 */
using System.Collections;
using Engine;
using GameComponents.BallTypes;

namespace GameComponents.GameView.BallStore;

/// <summary>Clouds and aliens count the placements the player sees, then act: a cloud grows, an alien attacks.</summary>
public partial class BallStoreView
{
    /// <summary>
    /// In seconds, so the player can see the cloud take the target before the game ends.
    /// </summary>
    private const float DelayLooseAfterTargetSwallowed = 1f;

    public LevelController.GameView? gameView;

    protected virtual void TryProcessBallCloudWhenPlaceBall()
    {
        foreach (var ball in Balls)
        {
            // Balls out of view keep their number. So does one already at zero, which makes a
            // cloud act only on the placement that brings it from 1 to 0.
            if (!IsType(ball, specialBallTypeDefine.CloudBall)
                || !CheckWorldPositionVisible(ball.WorldPosition)
                || ball.GetComponent<BallCloudExtension>() is not { CurrentNumber: > 0 } cloud)
            {
                continue;
            }

            cloud.DecreaseNumber();
            if (cloud.CurrentNumber <= 0)
            {
                GrowCloudBall(ball);
            }
        }
    }

    protected virtual void TryProcessBallAlienWhenPlaceBall()
    {
        foreach (var ball in Balls)
        {
            if (!IsType(ball, specialBallTypeDefine.AlienBall)
                || !CheckWorldPositionVisible(ball.WorldPosition)
                || ball.GetComponent<BallAlienExtension>() is not { CurrentNumber: > 0 } alien)
            {
                continue;
            }

            alien.DecreaseNumber();
            if (alien.CurrentNumber <= 0)
            {
                // Resetting puts the alien back into the count, so it can attack again after
                // another full countdown.
                alien.ResetNumber();
                // Read now because the callback is handed to the effect and may run when the ball
                // has moved or gone.
                var worldPosition = ball.WorldPosition;
                alien.PlayEffect(() => ballAffectBallCountProcess?.Generate(worldPosition, alien.DecreaseAttribute));
            }
        }
    }

    /// <summary>The cloud takes over the leftmost attackable ball below and next to it.</summary>
    protected virtual void GrowCloudBall(BallView cloudBall)
    {
        if (_currentBallLevel is not { } level || cloudBall.ballTypeId is not { } cloudType)
        {
            return;
        }

        var centre = cloudBall.LocalPosition;
        var cloudCell = level.LocalPositionToGridPosition(centre);
        var attackable = specialBallTypeDefine.BallTypeCloudBallCanAttack;
        BallView? victim = null;
        foreach (var ball in Balls)
        {
            // Height and column are compared by position, adjacency by main cell. The strict
            // comparison on X keeps the first ball found when two are equally far left.
            if (ball.ballTypeId is { } type
                && attackable.Contains(type)
                && ball.LocalPosition.Y < centre.Y
                && Utilities.IsNeighbour(MainCell(level, ball), cloudCell)
                && (victim is null || ball.LocalPosition.X < victim.LocalPosition.X))
            {
                victim = ball;
            }
        }

        if (victim is null)
        {
            return;
        }

        // Target status and position must be read before the removal, as both are needed once the
        // victim has left the board.
        var swallowedTarget = Has<TargetBallAttribute>(victim);
        var worldPosition = victim.WorldPosition;
        RemoveWithoutProcessWhenRemove(victim);
        PlaceSilence(cloudType, worldPosition);
        if (swallowedTarget)
        {
            StartRoutine(IeDelay(DelayLooseAfterTargetSwallowed, () => gameView?.DoLooseImmediately()));
        }
    }

    private static IEnumerator IeDelay(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }
}
