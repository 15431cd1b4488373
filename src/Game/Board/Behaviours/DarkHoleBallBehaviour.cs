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

        var sprite = eaten.CurrentSprite;
        var worldPosition = eaten.WorldPosition;
        Board.Remove(eaten);
        hole.GetComponent<DarkHoleBallViewExtension>()?.PlayAnimDestroy(sprite, worldPosition);
    }
}
