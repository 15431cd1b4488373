using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.RayCast;

namespace Benchmarks.Aim;

/// <summary>Does what the level does while the player holds the pointer: a new trajectory and its dots every frame.</summary>
public sealed class AimEveryFrame : Component
{
    public RayCastView? ray;
    public BallTypeId? ballType;
    public Vector2 start;
    public Vector2 direction = Vector2.UnitY;

    protected override void Update()
    {
        if (ray is null || ballType is null)
        {
            return;
        }

        ray.ShowRay(ballType, ray.GetLineData(start, direction));
    }
}
