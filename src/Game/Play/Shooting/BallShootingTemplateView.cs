using System.Numerics;
using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.Shooting;

/// <summary>The stand-alone picture of a ball in flight; pooled, one template per type that can be shot.</summary>
public class BallShootingTemplateView : ObjPooler
{
    public BallTypeId? ballTypeId;

    public BallTypeId? BallTypeId => ballTypeId;

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
