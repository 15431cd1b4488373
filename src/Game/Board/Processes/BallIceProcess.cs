/*
 * Passes the type and cell of a burst ball to the inherited ClarifyBalls, with iceBall as the type
 * to look for. Types without CanBeShootAttribute only log a warning, which keeps the ice from
 * turning into something that cannot be shot.
 */
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallProcesses;

/// <summary>An ice ball takes the colour of a ball that bursts next to it.</summary>
public class BallIceProcess : AbstractBallUnknownProcess
{
    public override BallTypeId? TargetBallType => specialBallTypeDefine.iceBall;

    public override void TriggerBallExploded(BallTypeId ballTypeId, GridPosition gridPosition)
    {
        if (!ballTypeId.HasAttribute<CanBeShootAttribute>())
        {
            Host.Log.Warning("Ball Type Id Will Be Place Dont Have CanBeShootAttribute! RETURN! The ball that burst next to the ice has no colour a shot can have, so the ice does not take it and stays.", this);
            return;
        }

        ClarifyBalls(ballTypeId, gridPosition);
    }
}
