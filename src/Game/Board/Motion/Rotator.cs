using System.Numerics;
using Engine;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// Turns the board's ball frame on rotating levels. It sits on the parent of
/// <see cref="rotateTransform"/>; the board resets it and sets its centre for each level.
/// </summary>
public class Rotator : Component
{
    public Transform? rotateTransform;

    private Vector2? _rotateCenter;

    /// <summary>The centre in this object's frame; none on levels that do not rotate.</summary>
    public virtual Vector2? RotateCenter
    {
        get => _rotateCenter;
        set => _rotateCenter = value;
    }

    public virtual void ResetRotation()
    {
        if (rotateTransform is null)
        {
            return;
        }

        rotateTransform.LocalRotation = 0f;
        rotateTransform.LocalPosition = Vector3.Zero;
    }
}
