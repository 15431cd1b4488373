/*
 * Lets a dark hole eat a ball that was placed beside it without destroying anything. The ball
 * leaves the board at once, and only its sprite and position go on to the hole's
 * DarkHoleBallViewExtension, which DressTemplate builds with a swirl and a separate victim
 * renderer.
 */
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A dark hole swallows a ball placed next to it that destroyed nothing.</summary>
public sealed class DarkHoleBallBehaviour : BallBehaviour, IBallUnmatchedProcess
{
    public void TriggerOnNothingDestroyed(GridPosition gridPosition)
    {
        if (FirstNextTo(gridPosition) is not { } hole || Board.GetBall(gridPosition) is not { } eaten)
        {
            return;
        }

        // Both values are captured before Remove, so the animation does not depend on the removed
        // ball.
        var sprite = eaten.CurrentSprite;
        var worldPosition = eaten.WorldPosition;
        Board.Remove(eaten);
        hole.GetComponent<DarkHoleBallViewExtension>()?.PlayAnimDestroy(sprite, worldPosition);
    }

    /// <summary>Dresses the template with the swirl and the ball it swallows.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(looks);
        var mouth = ballObject.CreateChild("Mouth");
        mouth.Transform.LocalPosition = SpecialBallTemplates.MiddleOffset(ball);
        var swirl = mouth.CreateChild("Swirl");
        var swirlRenderer = swirl.AddComponent<SpriteRenderer>();
        swirlRenderer.Sprite = looks.darkHoleSwirl;
        // Each layer adds the overlay step: with a ball at 10 and a step of 1, the swirl is at 11
        // and the victim at 12.
        swirlRenderer.SortingOrder = (ball.spriteRenderer?.SortingOrder ?? 0) + looks.overlaySortingOrder;
        var victim = mouth.CreateChild("Victim").AddComponent<SpriteRenderer>();
        victim.SortingOrder = swirlRenderer.SortingOrder + looks.overlaySortingOrder;
        var hole = ballObject.AddComponent<DarkHoleBallViewExtension>();
        // The swirl is passed rather than its parent, so turning it leaves the sibling victim
        // unturned.
        hole.view = swirl.Transform;
        hole.victim = victim;
        hole.rotateSpeed = looks.darkHoleRotateSpeed;
        hole.eatTime = looks.darkHoleEatTime;
    }
}
