using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using Packs.DataManager;
using Packs.PoolerPack;

namespace GameComponents.GameView.Status;

/// <summary>
/// A rescued target flies to the goal icon and counts only when it gets there: while it flies it is
/// in <see cref="targetBallFlying"/>, which holds back both the win and the lose check. Star levels
/// count their stars themselves, so nothing flies there.
/// </summary>
public class TargetFlightView : Component
{
    public TargetFlightPicture? template;
    public SavedDataIntObject? targetBallFlying;
    public SavedDataIntObject? currentRecuse;
    public GameStatusHelper? gameStatusHelper;

    private Pooler? _pooler;
    private Action? _arrived;

    public int FlyingCount
    {
        get
        {
            if (template is null || _pooler is null)
            {
                return 0;
            }

            var count = 0;
            foreach (var picture in _pooler.GetPooler(template).ListObj)
            {
                if (picture.PoolerStatus == ObjPoolerStatus.Active)
                {
                    count++;
                }
            }

            return count;
        }
    }

    private Pooler Pool => _pooler ??= new Pooler(Host.Log);

    private Action Arrived => _arrived ??= OnTargetArrived;

    public void TriggerWhenBallDestroy(BallTypeId ballTypeId, Vector3 worldPosition)
    {
        if (!ballTypeId.HasAttribute<TargetBallAttribute>() || gameStatusHelper?.IsStarLevel == true)
        {
            return;
        }

        targetBallFlying?.AddInt(1);
        if (template is not { CanFly: true } || Pool.GetObj<TargetFlightPicture>(template, Transform) is not { } picture)
        {
            Host.Log.Error("A rescued target has no picture or goal to fly to; it counts at once.", this);
            OnTargetArrived();
            return;
        }

        picture.Fly(worldPosition, Arrived);
    }

    /// <summary>Flights of the last level end where they are, without counting.</summary>
    public void TriggerWhenLevelGenerated(BallLevel? ballLevel) => _pooler?.InActiveAll();

    private void OnTargetArrived()
    {
        targetBallFlying?.AddInt(-1);
        currentRecuse?.AddInt(1);
    }
}
