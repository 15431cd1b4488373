/*
 * Moves a pupil in two stages: Look and LookNormal only set a target offset from the starting
 * local position, and LateUpdate moves toward it at a limited speed.
 */
using System.Numerics;
using Engine;

namespace GameComponents.MainCharacter;

/// <summary>A pupil that slides within its radius toward the point it looks at.</summary>
public sealed class EyeMover : Component
{
    private const float MinLength = 1e-5f;

    public float moveRadius = 0.08f;
    public Transform? targetLookNormal;
    public float eyeMoveSpeed = 1.5f;

    private Vector3 _defaultLocalPosition;
    private Vector3 _targetLocalPosition;

    public Vector3 WorldPosition => Transform.Position;

    public void Look(Vector3 worldPosition)
    {
        // Normalized again because the inverse transform can change the length under scale; the
        // offset is then moveRadius long, or zero when the point lies on the pupil.
        var local = Normalized(Transform.InverseTransformVector(Normalized(worldPosition - Transform.Position)));
        _targetLocalPosition = _defaultLocalPosition + (local * moveRadius);
    }

    public void LookNormal()
    {
        if (targetLookNormal is not null)
        {
            Look(targetLookNormal.Position);
        }
        else
        {
            _targetLocalPosition = _defaultLocalPosition;
        }
    }

    protected override void Awake()
    {
        _defaultLocalPosition = Transform.LocalPosition;
        _targetLocalPosition = _defaultLocalPosition;
        LookNormal();
    }

    protected override void LateUpdate()
    {
        var toTarget = _targetLocalPosition - Transform.LocalPosition;
        var step = eyeMoveSpeed * Host.Time.DeltaTime;
        // Snapping within one step prevents overshoot and avoids normalizing a zero vector. From
        // the centre to 0.08 at speed 1.5 takes about 0.053 s.
        Transform.LocalPosition = toTarget.Length() <= step ? _targetLocalPosition : Transform.LocalPosition + (Vector3.Normalize(toTarget) * step);
    }

    private static Vector3 Normalized(Vector3 value) => value.Length() <= MinLength ? Vector3.Zero : Vector3.Normalize(value);
}
