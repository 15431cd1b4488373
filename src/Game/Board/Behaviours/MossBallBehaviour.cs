/*
 * Turns a ball that was placed beside moss and destroyed nothing into moss of the neighbour's
 * type. The old ball is removed first, then the new moss is placed in the same cell and given the
 * old sprite to animate over, using the two renderers DressTemplate wires to its events.
 */
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>Moss grows over a ball placed next to it that destroyed nothing.</summary>
public sealed class MossBallBehaviour : BallBehaviour, IBallUnmatchedProcess
{
    public void TriggerOnNothingDestroyed(GridPosition gridPosition)
    {
        if (FirstNextTo(gridPosition) is not { ballTypeId: { } mossType } || Board.GetBall(gridPosition) is not { } placed)
        {
            return;
        }

        // The sprite has to be taken before the ball is removed.
        var swallowed = placed.CurrentSprite;
        Board.Remove(placed);
        // The position comes from the cell, not the removed ball. If no moss is returned, the
        // animation is skipped.
        var moss = Board.PlaceSilence(mossType, Board.CellToWorld(gridPosition));
        moss?.GetComponent<MossBallViewExtension>()?.TriggerAnim(swallowed);
    }

    /// <summary>Dresses the template with the growing frames and the swallowed ball under them.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks)
    {
        ArgumentNullException.ThrowIfNull(ballObject);
        ArgumentNullException.ThrowIfNull(ball);
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(looks);
        var clone = (ball.view?.SceneObject ?? ballObject).CreateChild("Swallowed").AddComponent<SpriteRenderer>();
        // One step behind the moss, so its frames cover the swallowed ball.
        clone.SortingOrder = renderer.SortingOrder - 1;
        var moss = ballObject.AddComponent<MossBallViewExtension>();
        moss.sprites = [.. looks.mossSprites];
        moss.delay = looks.mossDelay;
        moss.speed = looks.mossSpeed;
        moss.actionSprite.AddListener(sprite => renderer.Sprite = sprite);
        moss.actionSpriteCloneBall.AddListener(sprite => clone.Sprite = sprite);
    }
}
