/*
 * Moves a pooled copy of a ball by its own velocity and gravity. Setup places and activates it,
 * draws a start velocity and a burst height, and starts IeFall, which moves it each frame until it
 * bursts through the destroy effect.
 */
using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.Effects;

/// <summary>A ball that lost its hold: thrown with a random velocity, it falls and bursts near the bottom on its way down.</summary>
public class BallDropView : ObjPooler
{
    private const float LowestBurstOffset = -2f;

    public BallTypeId? ballTypeId;
    public Vector2 gravity = new(0f, -30f);
    public Vector2 minStartVelocity = new(-2f, 0f);
    public Vector2 maxStartVelocity = new(2f, 4f);

    public BallTypeId? BallTypeId => ballTypeId;

    public void Setup(BallDestroyEffect ballDestroyEffect, Vector3 worldPosition, float explodePositionY)
    {
        Transform.Position = worldPosition;
        Active();
        var random = Host.Random;
        var velocity = new Vector2(
            random.Range(minStartVelocity.X, maxStartVelocity.X),
            random.Range(minStartVelocity.Y, maxStartVelocity.Y));
        var offset = random.Range(LowestBurstOffset, 0f);
        StartRoutine(IeFall(ballDestroyEffect, velocity, explodePositionY + offset));
    }

    private IEnumerator IeFall(BallDestroyEffect ballDestroyEffect, Vector2 velocity, float burstY)
    {
        while (true)
        {
            var dt = Host.Time.DeltaTime;
            var position = Transform.Position;
            position += new Vector3(velocity * dt, 0f);
            Transform.Position = position;
            velocity += gravity * dt;
            // The velocity test lets a ball thrown upward from below the burst height rise first.
            // At 4 up and gravity -30 it turns after about 0.13 s and bursts on the way down.
            if (position.Y <= burstY && velocity.Y < 0f)
            {
                Inactive();
                if (ballTypeId is not null)
                {
                    // The local position is used, so the burst does not depend on the view, which
                    // is already back in its pool.
                    ballDestroyEffect.ExplodeBallEffect(position, ballTypeId);
                }

                yield break;
            }

            yield return null;
        }
    }
}
