/*
 * Counts down each cloud ball the player can see by one per turn call, and when a count reaches
 * zero has Grow replace one lower neighbour with a new ball of the cloud's type. The count lives
 * in the BallCloudExtension that DressTemplate attaches, and it is refilled only when that
 * component is enabled, so a cloud grows at most once per enabling. Swallowing a target ball also
 * schedules a delayed call into gameView.
 */
using System.Collections;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A cloud counts the turns the player sees it, then takes over a ball below it.</summary>
public sealed class CloudBallBehaviour : BallBehaviour, IBallTurnProcess
{
    private const float DelayLooseAfterTargetSwallowed = 1f;

    public LevelController.GameView? gameView;

    public void TriggerOnTurn()
    {
        foreach (var ball in Board.Balls)
        {
            // A cloud already at zero fails the last test, which stops it growing again on later
            // turns. From a count of 3, three visible turns give 2, 1 and 0, and it grows on the
            // third.
            if (!IsMine(ball)
                || !Board.IsSeenByPlayer(ball.WorldPosition)
                || ball.GetComponent<BallCloudExtension>() is not { CurrentNumber: > 0 } cloud)
            {
                continue;
            }

            cloud.DecreaseNumber();
            if (cloud.CurrentNumber <= 0)
            {
                Grow(ball);
            }
        }
    }

    /// <summary>The cloud takes over the leftmost attackable ball below and next to it.</summary>
    private void Grow(BallView cloudBall)
    {
        if (Board.BallLevel is not { } level || cloudBall.ballTypeId is not { } cloudType)
        {
            return;
        }

        var centre = cloudBall.LocalPosition;
        var cloudCell = level.LocalPositionToGridPosition(centre);
        var attackable = Board.specialBallTypeDefine.BallTypeCloudBallCanAttack;
        BallView? victim = null;
        foreach (var ball in Board.Balls)
        {
            // The strict comparison on Y rules out neighbours in the cloud's own row. Of
            // candidates at X 0.5 and 1.5, the one at 0.5 wins, whatever order the walk meets them
            // in.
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

        // Type and position are read while the victim is still on the board, because the removal
        // below comes before their use.
        var swallowedTarget = victim.ballTypeId?.HasAttribute<TargetBallAttribute>() == true;
        var worldPosition = victim.WorldPosition;
        Board.RemoveWithoutProcessWhenRemove(victim);
        Board.PlaceSilence(cloudType, worldPosition);
        if (swallowedTarget)
        {
            // gameView is looked up when the delay ends, not now; if it is null then, nothing
            // happens.
            StartRoutine(IeDelay(DelayLooseAfterTargetSwallowed, () => gameView?.DoLooseImmediately()));
        }
    }

    private static IEnumerator IeDelay(float delay, Action callback)
    {
        yield return new WaitForSeconds(delay);
        callback();
    }

    /// <summary>Dresses the template with the count of turns left, drawn over the cloud.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(looks);
        var cloud = ballObject.AddComponent<BallCloudExtension>();
        cloud.maxNumber = looks.cloudMaxNumber;
        var counter = SpecialBallTemplates.Counter(ball, looks);
        cloud.actionSetNumber.AddListener(n => counter.Text = n > 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);
    }
}
