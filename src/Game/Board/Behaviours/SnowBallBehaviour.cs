/*
 * Takes one health from each snow ball bordering the cell where a ball was placed, and removes
 * those that fall below zero with an explosion effect. Health comes from the SnowBallViewExtension
 * that DressTemplate adds.
 */
using Engine;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallBehaviours;

/// <summary>A snow ball loses one flake each time a ball settles next to it, and bursts below zero.</summary>
public sealed class SnowBallBehaviour : BallBehaviour, IBallPlacedProcess
{
    public void TriggerOnBallPlaced(GridPosition gridPosition)
    {
        if (Board.BallLevel is not { } level)
        {
            return;
        }

        // Hits are gathered before any are applied, because Remove changes the board that the
        // first loop walks.
        var hit = new List<BallView>();
        foreach (var ball in Board.Balls)
        {
            if (IsMine(ball) && Utilities.IsNeighbour([gridPosition], Utilities.ToGridPositions(level, ball)))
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
            // Zero still survives: a ball starting at 2 goes to 1, 0, then bursts on the third hit
            // at -1.
            if (snow.Health < 0 && ball.ballTypeId is { } type)
            {
                var centre = ball.CenterWorldPosition;
                Board.Remove(ball);
                Board.ballDestroyEffect?.ExplodeBallEffectWithoutDrop(centre, type);
            }
        }
    }

    /// <summary>Dresses the template with its health stages.</summary>
    public static void DressTemplate(SceneObject ballObject, BallView ball, SpriteRenderer renderer, SpecialBallLooks looks) =>
        SpecialBallTemplates.AddHealth<SnowBallViewExtension>(ballObject, ball, renderer, looks);
}
