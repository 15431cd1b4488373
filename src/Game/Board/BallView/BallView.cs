using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using Packs.PoolerPack;

namespace GameComponents.GameView.BallStore;

/// <summary>
/// A ball on the board, in the launcher or in flight. Its picture sits on the <see cref="view"/>
/// child, which vibrates and stays upright while the board turns.
/// </summary>
public class BallView : ObjPooler, IBallView
{
    private const float VibrationRestThreshold = 0.01f;

    public Transform? view;
    public SpriteRenderer? spriteRenderer;
    public float idleForceFactor = 150f;
    public float dragFactor = 0.85f;
    public BallTypeId? ballTypeId;
    public Color colorNormal = Color.White;
    public Color colorGray = new(0.45f, 0.45f, 0.45f, 1f);
    public float timeAnimGray = 0.25f;
    public Transform[] otherSlotTransforms = [];
    public Vector2 testForce = new(0f, 2f);

    private Routine? _coVibrate;
    private Routine? _coGray;
    /// <summary>
    /// The cached offsets and the slot array they were built from. Only a different array object
    /// triggers a rebuild, so assign a new array when the slots change.
    /// </summary>
    private Vector3[]? _offsets;
    private Transform[]? _offsetsOf;

    public Vector3[] AllLocalPositions => GetAllLocalPositions(LocalPosition);

    public Vector3 WorldPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The middle of all the ball's cells; the offsets are added without the board's rotation.</summary>
    public Vector3 CenterWorldPosition
    {
        get
        {
            var offsets = AllOffsetPosition;
            var sum = Vector3.Zero;
            foreach (var offset in offsets)
            {
                sum += offset;
            }

            // The length is at least 1, because the ball's own cell is included. Offsets with x of
            // 0, 1 and 0.5 put the centre 0.5 to the right.
            return WorldPosition + (sum / offsets.Length);
        }
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// (0, 0, 0) for the ball's own cell, then the offset of each extra cell. The array is shared
    /// and must not be changed: the aim reads it for every ball every frame.
    /// </summary>
    public Vector3[] AllOffsetPosition
    {
        get
        {
            if (_offsets is null || !ReferenceEquals(_offsetsOf, otherSlotTransforms))
            {
                // Index 0 keeps the default zero vector, which stands for the ball's own cell; two
                // extra slots give three entries.
                _offsets = new Vector3[1 + otherSlotTransforms.Length];
                for (var i = 0; i < otherSlotTransforms.Length; i++)
                {
                    _offsets[i + 1] = otherSlotTransforms[i].LocalPosition;
                }

                _offsetsOf = otherSlotTransforms;
            }

            return _offsets;
        }
    }

    public BallTypeId? BallTypeId => ballTypeId;

    public bool Showing => SceneObject.ActiveInHierarchy;

    public Sprite? CurrentSprite => spriteRenderer?.Sprite;

    public override void Active()
    {
        base.Active();
        ResetViewOffset();
    }

    public override void Inactive()
    {
        base.Inactive();
        ResetViewOffset();
    }

    public Vector3[] GetAllLocalPositions(Vector3 originalLocalPosition)
    {
        // The clone keeps the additions below out of the shared cache, which would otherwise shift
        // on each call.
        var positions = (Vector3[])AllOffsetPosition.Clone();
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] += originalLocalPosition;
        }

        return positions;
    }

    public void PlayAnimVibrate(Vector2 force)
    {
        if (!SceneObject.ActiveInHierarchy || view is null)
        {
            return;
        }

        // Two running shakes would both write the view's position. The view is not reset here, so
        // the new shake carries on from the current offset.
        StopRoutine(_coVibrate);
        _coVibrate = StartRoutine(IeVibrate(view, new Vector3(force, 0f)));
    }

    /// <summary>Fades the tint to gray or back; an inactive ball takes the tint at once.</summary>
    public void SetGray(bool isGray)
    {
        if (spriteRenderer is null)
        {
            return;
        }

        // Stopped before either branch, so that an old fade cannot overwrite the new tint.
        StopRoutine(_coGray);
        if (!SceneObject.ActiveInHierarchy)
        {
            SetGrayImmediately(isGray);
            return;
        }

        _coGray = StartRoutine(IeGray(spriteRenderer, isGray ? colorGray : colorNormal));
    }

    public void SetGrayImmediately(bool isGray)
    {
        if (spriteRenderer is null)
        {
            return;
        }

        StopRoutine(_coGray);
        spriteRenderer.Color = isGray ? colorGray : colorNormal;
    }

    public void Test() => PlayAnimVibrate(testForce);

    protected override void LateUpdate()
    {
        // Set only when turned, so that an upright ball's picture is not moved, and so not placed again, every frame.
        if (view is not null && view.Rotation != 0f)
        {
            view.Rotation = 0f;
        }
    }

    private IEnumerator IeGray(SpriteRenderer renderer, Color target)
    {
        var start = renderer.Color;
        var elapsed = 0f;
        // With the default 0.25 seconds, an elapsed 0.1 gives a blend of 0.4. A duration of zero
        // skips the loop, so nothing is divided by zero.
        while (elapsed < timeAnimGray)
        {
            renderer.Color = Color.LerpUnclamped(start, target, Math.Clamp(elapsed / timeAnimGray, 0f, 1f));
            yield return null;
            elapsed += Host.Time.DeltaTime;
        }

        // The loop ends without drawing the full blend, so the exact target is set here.
        renderer.Color = target;
    }

    private IEnumerator IeVibrate(Transform target, Vector3 velocity)
    {
        while (true)
        {
            var position = target.LocalPosition + (velocity * Host.Time.DeltaTime);
            target.LocalPosition = position;
            // A spring pulls back towards zero, then drag shrinks the speed. From rest with
            // velocity 2 and a 0.02 second frame, the position becomes 0.04 and the velocity (2 -
            // 6) * 0.85 = -3.4.
            velocity = (velocity - (position * idleForceFactor)) * dragFactor;
            // Both must be small: speed alone is also low at the end of a swing, and distance
            // alone is low when passing the centre.
            if (velocity.Length() < VibrationRestThreshold && position.Length() < VibrationRestThreshold)
            {
                yield break;
            }

            yield return null;
        }
    }

    private void ResetViewOffset()
    {
        if (view is not null)
        {
            view.LocalPosition = Vector3.Zero;
        }
    }
}
