using System.Numerics;
using Engine;
using GameComponents.GameView.RayCast;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// Turns the board's ball frame on rotating levels. It sits on the parent of
/// <see cref="rotateTransform"/>; the board resets it and sets its centre for each level.
/// Shots push it; drag and a constant damping slow it down every frame.
/// </summary>
public class Rotator : Component
{
    private const float RotatingThreshold = 2f;
    private const float TinyDirection = 0.00001f;

    public Transform? rotateTransform;
    public float clampVelocity = 300f;
    public float velocityFactor = 10f;
    public float drag = 0.98f;
    public float dampen = 1f;
    public SceneEvent onAngleChanged = new();

    private float _angularVelocity;
    private Vector2? _rotateCenter;

    /// <summary>The current speed in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity => _angularVelocity;

    /// <summary>True while a centre is set and the board turns faster than 2 degrees per second.</summary>
    public bool Rotating => _rotateCenter is not null && MathF.Abs(_angularVelocity) > RotatingThreshold;

    /// <summary>The centre in this object's frame; none on levels that do not rotate.</summary>
    public virtual Vector2? RotateCenter
    {
        get => _rotateCenter;
        set
        {
            _rotateCenter = value;
            if (value is not null && rotateTransform is null)
            {
                Host.Log.Error("Rotator has no frame to turn; the board will not rotate.", this);
            }
        }
    }

    /// <summary>A push at a world point along a world direction; its length scales the push.</summary>
    public virtual void AddForce(Vector2 forcePointWorldSpace, Vector2 forceDirectionWorldSpace)
    {
        if (_rotateCenter is not { } centre)
        {
            return;
        }

        var worldCentre = Transform.TransformPoint(new Vector3(centre, 0f));
        var c = new Vector2(worldCentre.X, worldCentre.Y);
        var line = (forcePointWorldSpace, forceDirectionWorldSpace);
        var arm = MathUtils.DistanceOfPointWithLine(c, line);
        var sign = MathUtils.SignOfPointWithLine(c, line);
        var unit = forceDirectionWorldSpace.Length() > TinyDirection
            ? Vector2.Normalize(forceDirectionWorldSpace)
            : Vector2.Zero;
        _angularVelocity += sign * (arm * unit).Length() * velocityFactor;
        if (MathF.Abs(_angularVelocity) > clampVelocity)
        {
            _angularVelocity = _angularVelocity >= 0f ? clampVelocity : -clampVelocity;
        }
    }

    public virtual void ResetRotation()
    {
        _angularVelocity = 0f;
        if (rotateTransform is null)
        {
            return;
        }

        rotateTransform.LocalRotation = 0f;
        rotateTransform.LocalPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        if (_rotateCenter is not { } centre || rotateTransform is null)
        {
            return;
        }

        var frame = rotateTransform.Parent ?? Transform;
        rotateTransform.RotateAround(frame.TransformPoint(new Vector3(centre, 0f)), _angularVelocity * Host.Time.DeltaTime);
        _angularVelocity *= drag;
        if (dampen >= MathF.Abs(_angularVelocity))
        {
            _angularVelocity = 0f;
            return;
        }

        _angularVelocity -= MathF.CopySign(dampen, _angularVelocity);
        if (_angularVelocity != 0f)
        {
            onAngleChanged.Invoke();
        }
    }
}
