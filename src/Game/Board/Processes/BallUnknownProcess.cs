using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallProcesses;

/// <summary>A hidden ball shows a colour once a ball settles or bursts next to it.</summary>
public class BallUnknownProcess : AbstractBallUnknownProcess
{
    public override BallTypeId? TargetBallType => specialBallTypeDefine.unknownBallType;

    public override void TriggerOnBallPlaced(GridPosition gridPosition) => ClarifyBalls(GetBallTypeCanPlace(), gridPosition);

    public override void TriggerBallExploded(BallTypeId ballTypeId, GridPosition gridPosition) => ClarifyBalls(GetBallTypeCanPlace(), gridPosition);
}
