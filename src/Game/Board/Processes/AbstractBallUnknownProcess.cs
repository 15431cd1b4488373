using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;

namespace GameComponents.GameView.BallProcesses;

/// <summary>
/// Turns the balls of one special type next to a cell into another type, silently: a conversion
/// triggers no matching, no removal hooks and no drop check.
/// </summary>
public abstract class AbstractBallUnknownProcess : BallBehaviour, IBallPlacedProcess
{
    public BallStoreView? ballStoreView;
    public CanonView? canonView;
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;

    /// <summary>The type this process converts.</summary>
    public abstract BallTypeId? TargetBallType { get; }

    public virtual void TriggerOnBallPlaced(GridPosition gridPosition)
    {
    }

    public virtual void TriggerBallExploded(BallTypeId ballTypeId, GridPosition gridPosition)
    {
    }

    /// <summary>Bound to the destroy effect's per-ball event; the point is read in the live level's frame.</summary>
    public void TriggerBallExploded(BallTypeId ballTypeId, Vector3 worldPosition)
    {
        if (ballStoreView?.BallLevel is not { } level)
        {
            return;
        }

        var local = level.Transform.InverseTransformPoint(worldPosition) with { Z = 0f };
        TriggerBallExploded(ballTypeId, level.LocalPositionToGridPosition(local));
    }

    public void ClarifyBalls(BallTypeId? ballTypeIdWillBePlace, GridPosition gridPosition)
    {
        if (ballTypeIdWillBePlace is null)
        {
            Host.Log.Warning("Ball Type Id Will Be Place = null! RETURN! No ball type was given for the neighbouring special balls to turn into; they stay as they are.", this);
            return;
        }

        if (ballStoreView is null)
        {
            return;
        }

        foreach (var ball in GetNeighborTargetBalls(gridPosition))
        {
            if (ballDestroyEffect?.CheckBallWillBeDestroy(ball) == true || ballDropEffect?.CheckBallWillBeDrop(ball) == true)
            {
                continue;
            }

            var worldPosition = ball.WorldPosition;
            if (ball.ballTypeId is { } oldType)
            {
                ballDestroyEffect?.ShowParticleEffect(worldPosition, oldType);
            }

            ballStoreView.RemoveWithoutProcessWhenRemove(ball);
            ballStoreView.PlaceSilence(ballTypeIdWillBePlace, worldPosition);
        }
    }

    /// <summary>One colour per call: a board colour, else a launcher type, else none.</summary>
    public BallTypeId? GetBallTypeCanPlace()
    {
        var colours = ballStoreView?.GetAllColorBallType() ?? [];
        if (colours.Count == 0)
        {
            colours = canonView?.GetAllBallType() ?? [];
        }

        return colours.Count == 0 ? null : colours[Host.Random.Range(0, colours.Count)];
    }

    /// <summary>The balls of exactly <see cref="TargetBallType"/> in the cell or around it, in board order.</summary>
    public List<BallView> GetNeighborTargetBalls(GridPosition gridPosition)
    {
        var found = new List<BallView>();
        if (TargetBallType is not { } target || ballStoreView?.BallLevel is not { } level)
        {
            return found;
        }

        foreach (var ball in ballStoreView.ActiveBalls)
        {
            if (ReferenceEquals(ball.ballTypeId, target) && Utilities.IsNeighbour(level.LocalPositionToGridPosition(ball.LocalPosition), gridPosition))
            {
                found.Add(ball);
            }
        }

        return found;
    }
}
