/*
 * Rocks an object around the local position it had at Awake, computing each pose from the clock
 * and not from the last frame, so no drift builds up.
 */
using System.Numerics;
using Engine;

namespace App.Scenes.Map;

/// <summary>The ship rocks gently on the waves.</summary>
public sealed class ShipBob : Component
{
    public float height = 0.06f;
    public float tilt = 4f;
    public float speed = 2.2f;

    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var phase = Host.Time.Time * speed;
        Transform.LocalPosition = _rest + new Vector3(0f, MathF.Sin(phase) * height, 0f);
        // At 0.7 of the phase the tilt falls out of step with the rise, which makes the motion
        // look less mechanical.
        Transform.LocalRotation = MathF.Sin(phase * 0.7f) * tilt;
    }
}
