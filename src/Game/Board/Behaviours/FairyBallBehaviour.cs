/*
 * Launches fairies from the position of a removed fairy ball, through fairyGenerator; with no
 * generator assigned, the removal has no further effect. DressTemplate separately gives the ball
 * its fairy picture and the BallFairyAnim that holds its radius and speed.
 */
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A fairy ball that leaves the board sends fairies to balls low on the board.</summary>
public sealed class FairyBallBehaviour : BallBehaviour, IBallRemovedProcess
{
    public FairyGenerator? fairyGenerator;

    public void TriggerOnBallRemoved(BallView removedBall)
    {
        // Removals of other balls arrive here too and must be ignored.
        if (IsMine(removedBall))
        {
            fairyGenerator?.Generate(removedBall.WorldPosition);
        }
    }

    /// <summary>Dresses the template with the fairy that wanders over the ball.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(looks);
        // The fairy hangs under the ball's view when there is one, otherwise directly under the
        // ball object.
        var image = (ball.view?.SceneObject ?? ballObject).CreateChild("Fairy");
        var fairyRenderer = image.AddComponent<SpriteRenderer>();
        fairyRenderer.Sprite = looks.fairySprite;
        fairyRenderer.SortingOrder = renderer.SortingOrder + looks.overlaySortingOrder;
        var anim = ballObject.AddComponent<BallFairyAnim>();
        anim.view = image.Transform;
        anim.radius = looks.fairyWanderRadius;
        anim.moveSpeed = looks.fairyWanderSpeed;
    }
}
