/*
 * Turns pointer input into down, up and click events for a rectangle. Update starts a press when
 * the pointer goes down inside it and ends it on release or movement. A release raises up and
 * then, if still inside, click; movement raises up alone. Pointer positions are converted through
 * CurrentCamera, which is cached until it is destroyed or the component is enabled again.
 */
using System.Numerics;
using Engine;

namespace Packs.TouchArea;

/// <summary>
/// A tappable rectangle on a world-space object: down, up and click, ignoring taps that land on
/// the interface and cancelling a press as soon as the pointer moves.
/// </summary>
public class RectTouchHelper : Component
{
    /// <summary>How far, in viewport units, the pointer may move before a press is cancelled.</summary>
    public const float MoveTolerance = 0.01f;

    public Vector2 size = Vector2.One;
    public Vector2 offset;
    public readonly SceneEvent onMouseDown = new();
    public readonly SceneEvent onMouseUp = new();
    public readonly SceneEvent onMouseClick = new();

    private Camera? _currentCamera;
    private Vector2 _pressingViewport;
    private bool _pressing;

    public Vector2 Offset => offset * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);

    /// <summary>
    /// A size of (2, 1) at a LocalScale of (1.5, 2) gives (3, 2).
    /// </summary>
    public Vector2 Size => size * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);

    public Vector2 Center => new Vector2(Transform.Position.X, Transform.Position.Y) + Offset;

    public Vector2 Min => Center - (Size / 2f);

    public Vector2 Max => Center + (Size / 2f);

    public bool IsMouseOverUi => Host.Ui.IsPointerOverElement();

    /// <summary>The camera that shows the area: the main camera, when its view overlaps the area.</summary>
    public Camera? CurrentCamera
    {
        get
        {
            // The overlap test runs only while no live camera is cached; a null result is not
            // kept, so the next read tries again.
            if (_currentCamera is { SceneObject.IsDestroyed: false })
            {
                return _currentCamera;
            }

            _currentCamera = Host.MainCamera is { } camera && Overlaps(camera) ? camera : null;
            return _currentCamera;
        }
    }

    public bool IsCameraRendering => CurrentCamera is { IsActiveAndEnabled: true };

    public Vector3 MouseWorldPosition
    {
        get
        {
            var pointer = Host.Input.PointerPosition;
            return CurrentCamera?.ScreenToWorldPoint(new Vector3(pointer, 0f)) ?? Vector3.Zero;
        }
    }

    public Vector3 MouseLocalPosition => Transform.InverseTransformPoint(MouseWorldPosition);

    public Vector2 MouseViewPort
    {
        get
        {
            var pointer = Host.Input.PointerPosition;
            var viewport = CurrentCamera?.ScreenToViewportPoint(new Vector3(pointer, 0f)) ?? Vector3.Zero;
            return new Vector2(viewport.X, viewport.Y);
        }
    }

    public bool IsMouseInRect
    {
        get
        {
            var local = MouseLocalPosition;
            return MathF.Abs(local.X - Offset.X) < Size.X / 2f && MathF.Abs(local.Y - Offset.Y) < Size.Y / 2f;
        }
    }

    /// <summary>Whether the area's projection lies at least partly inside the given viewport rectangle.</summary>
    public bool IsVisibleRect(Vector2 viewportMin, Vector2 viewportMax) =>
        !(viewportMax.X < 0f || viewportMin.X > 1f || viewportMax.Y < 0f || viewportMin.Y > 1f);

    public void TriggerMouseDown()
    {
        // Update measures movement from this point, so it is stored before listeners run.
        _pressingViewport = MouseViewPort;
        _pressing = true;
        onMouseDown.Invoke();
    }

    public void TriggerMouseUp() => onMouseUp.Invoke();

    public void TriggerMouseClick() => onMouseClick.Invoke();

    protected override void OnEnable()
    {
        // Makes the next read pick a camera afresh, and drops an unfinished press without raising
        // up for it.
        _currentCamera = null;
        _pressing = false;
    }

    protected override void Update()
    {
        var input = Host.Input;
        // The camera check comes before the rectangle check because without a camera the pointer's
        // world position falls back to zero, which could lie inside the area.
        if (input.PointerPressed && !IsMouseOverUi && IsCameraRendering && IsMouseInRect)
        {
            TriggerMouseDown();
        }

        if (!_pressing)
        {
            return;
        }

        // Release is tested before movement, so a pointer that jumps and releases in one frame
        // still clicks if it is inside.
        if (input.PointerReleased)
        {
            TriggerMouseUp();
            if (IsMouseInRect)
            {
                TriggerMouseClick();
            }

            _pressing = false;
        }
        else if (Vector2.Distance(MouseViewPort, _pressingViewport) > MoveTolerance)
        {
            // Going from (0.50, 0.50) to (0.52, 0.50) is a distance of 0.02, above 0.01, so the
            // press ends here without a click.
            _pressing = false;
            TriggerMouseUp();
        }
    }

    private bool Overlaps(Camera camera)
    {
        // The view spans 0 to 1 on both axes: corners at X 0.9 and 1.2 overlap it, 1.1 and 1.4 do
        // not.
        var min = camera.WorldToViewportPoint(new Vector3(Min, 0f));
        var max = camera.WorldToViewportPoint(new Vector3(Max, 0f));
        return IsVisibleRect(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }
}
