using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;

namespace GameComponents.GameView.BallProcesses;

/// <summary>A layered ice ball loses a layer when a ball bursts next to it; the table says what it becomes.</summary>
public class BallIceDecreaseProcess : AbstractBallUnknownProcess
{
    /// <summary>Ordered; must hold at least one entry. The last entry is only ever chosen by its own type.</summary>
    public List<PlaceData> placeData = [];

    public override BallTypeId? TargetBallType => specialBallTypeDefine.iceBallDecrease;

    public override void TriggerBallExploded(BallTypeId ballTypeId, GridPosition gridPosition) => ClarifyBalls(GetBallWillBePlace(ballTypeId), gridPosition);

    /// <summary>The entry of the type or of its sub-types, else a random entry other than the last.</summary>
    public BallTypeId? GetBallWillBePlace(BallTypeId ballExploded)
    {
        foreach (var type in ballExploded.GetAllBallType())
        {
            var entry = placeData.Find(data => ReferenceEquals(data.ballExploded, type));
            if (entry is not null)
            {
                return entry.ballWillBePlace;
            }
        }

        if (placeData.Count == 0)
        {
            Host.Log.Error("BallIceDecreaseProcess has no placeData; layered ice stays as it is.", this);
            return null;
        }

        return placeData[Host.Random.Range(0, Math.Max(placeData.Count - 1, 1))].ballWillBePlace;
    }
}
