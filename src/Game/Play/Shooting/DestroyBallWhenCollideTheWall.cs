/*
 * Finds the board balls whose world x lies outside the walls and passes them to the destroy effect
 * as one batch. The check runs only when TriggerWhenMapRotate or TryDestroy is called, and needs
 * all three references set.
 */
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;

namespace GameComponents.GameView.Shooting;

/// <summary>Destroys the board balls that a rotation has carried beyond the side walls.</summary>
public class DestroyBallWhenCollideTheWall : Component
{
    public WallView? wallView;
    public BallStoreView? ballStoreView;
    public BallDestroyEffect? ballDestroyEffect;

    /// <summary>Bound to the board's rotation.</summary>
    public void TriggerWhenMapRotate() => TryDestroy();

    public void TryDestroy()
    {
        if (wallView is null || ballStoreView is null || ballDestroyEffect is null)
        {
            Host.Log.Error("Cannot Destroy Balls Beyond The Walls: wall view, board or destroy effect is not set.", this);
            return;
        }

        var halfWidth = wallView.targetWidth / 2f;
        List<BallView>? beyond = null;
        foreach (var ball in ballStoreView.Balls)
        {
            var x = ball.WorldPosition.X;
            // The walls are taken as symmetric about world x 0 and only the ball's position
            // counts, not its radius: with targetWidth 10, x 5 stays and 5.1 goes.
            if (x < -halfWidth || x > halfWidth)
            {
                (beyond ??= []).Add(ball);
            }
        }

        if (beyond is not null)
        {
            ballDestroyEffect.AddToDestroy(beyond);
        }
    }
}
