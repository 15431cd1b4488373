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

        var swallowed = placed.CurrentSprite;
        Board.Remove(placed);
        var moss = Board.PlaceSilence(mossType, Board.CellToWorld(gridPosition));
        moss?.GetComponent<MossBallViewExtension>()?.TriggerAnim(swallowed);
    }
}
