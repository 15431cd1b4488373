using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A mace breaks the ball placed next to it and loses one health; it goes itself below zero.</summary>
public sealed class MaceBallBehaviour : BallBehaviour, IBallContactProcess
{
    /// <summary>Only the first mace next to the placed cell is hit; the placed ball goes even when the mace survives.</summary>
    public bool TriggerOnContact(GridPosition gridPosition)
    {
        if (FirstNextTo(gridPosition) is not { } ball)
        {
            return false;
        }

        var mace = ball.GetComponent<MaceBallViewExtension>();
        if (mace is { Health: >= 0 })
        {
            mace.Health -= 1;
        }

        Board.AddBallsToDestroy(Board.GetBalls(gridPosition));
        if (mace is { Health: < 0 } && ball.ballTypeId is { } type)
        {
            var centre = ball.CenterWorldPosition;
            Board.Remove(ball);
            Board.ballDestroyEffect?.ExplodeBallEffectWithoutDrop(centre, type);
        }

        return true;
    }

    public bool PreviewContact(GridPosition gridPosition, List<BallView> popping)
    {
        ArgumentNullException.ThrowIfNull(popping);
        if (FirstNextTo(gridPosition) is not { } mace)
        {
            return false;
        }

        // The mace breaks the ball and goes itself with its last hit.
        if (mace.GetComponent<MaceBallViewExtension>() is { Health: 0 })
        {
            popping.Add(mace);
        }

        return true;
    }

    /// <summary>Dresses the template with its health stages.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks) =>
        SpecialBallTemplates.AddHealth<MaceBallViewExtension>(ballObject, ball, renderer, looks);
}
