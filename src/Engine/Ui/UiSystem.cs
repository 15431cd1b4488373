/*
 * Collect walks the canvases in sort order, lays out each element before its children, draws it
 * and records those that catch the pointer. HitTest reads that record backwards, so pointer
 * queries answer for the layout of the last Collect, and find nothing before the first one.
 * ProcessPointer turns the host's input into handler calls and remembers the pressed object
 * between frames until release. Canvases join and leave through Register and Unregister as they
 * are enabled and disabled.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Lays out and draws the canvases each frame, and routes the pointer to interface elements:
/// down and up go to the topmost element under the pointer (or its nearest parent that handles
/// them); a click goes to the pressed element when the pointer is released over it. A canvas under
/// another one is drawn at its own sort order, not with its parent's.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = [];
    /// <summary>
    /// Refilled by Collect in drawing order, so the last entry is the topmost.
    /// </summary>
    private readonly List<UiRect> _hitTargets = [];
    private readonly List<UiGraphic> _graphics = [];
    private readonly PointerEventData _eventData = new();
    /// <summary>
    /// Set on press and cleared on release; null when the press hit nothing.
    /// </summary>
    private SceneObject? _pressed;
    private int _drawn;

    internal UiSystem(GameHost host) => _host = host;

    /// <summary>Whether the pointer is over an element that catches it.</summary>
    public bool IsPointerOverElement() => HitTest(_host.Input.PointerPosition) is not null;

    /// <summary>The topmost element under a screen point that catches the pointer, or none.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        for (var i = _hitTargets.Count - 1; i >= 0; i--)
        {
            var target = _hitTargets[i];
            // The list dates from the last Collect, so an object deactivated since then must be
            // passed over here.
            if (target.SceneObject.ActiveInHierarchy && target.ContainsScreenPoint(screen))
            {
                return target.SceneObject;
            }
        }

        return null;
    }

    internal void Register(Canvas canvas)
    {
        // Goes behind canvases of equal order: with orders 0, 0, 5 a new 0 gets index 2. When none
        // is lower or equal, FindLastIndex gives -1 and the index is 0.
        var index = _canvases.FindLastIndex(c => c.SortOrder <= canvas.SortOrder) + 1;
        _canvases.Insert(index, canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void ProcessPointer()
    {
        var input = _host.Input;
        _eventData.Position = input.PointerPosition;
        if (input.PointerPressed)
        {
            var hit = HitTest(input.PointerPressPosition);
            _eventData.PressPosition = input.PointerPressPosition;
            // The nearest object handling the press owns it, then the nearest handling clicks,
            // then the hit itself. Pressing a label inside a button therefore makes the button the
            // pressed object, and release may come over any part of it.
            _pressed = hit is null ? null : FindHandlerObject<IPointerDownHandler>(hit) ?? FindHandlerObject<IPointerClickHandler>(hit) ?? hit;
            _eventData.PressedObject = _pressed;
            if (hit is not null)
            {
                Send<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e));
            }
        }

        if (input.PointerReleased && _pressed is { } pressed)
        {
            // Cleared before the check below, so a press whose object was deactivated meanwhile
            // ends here, with neither up nor click.
            _pressed = null;
            if (!pressed.ActiveInHierarchy)
            {
                return;
            }

            Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            // Tested after the up handlers ran, so an element they deactivated no longer gets the
            // click.
            var hit = HitTest(input.PointerPosition);
            if (hit is not null && IsSelfOrChild(hit, pressed))
            {
                Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            }
        }
    }

    internal void Collect(DrawList drawList)
    {
        _hitTargets.Clear();
        _drawn = 0;
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFactor;
            // The screen in canvas units: 2160 pixels at scale 2 give a width of 1080, which
            // toScreen multiplies back to pixels.
            var root = new Rect(0, 0, drawList.ScreenWidth / scale, drawList.ScreenHeight / scale);
            var toScreen = Matrix3x2.CreateScale(scale);
            var tint = Color.White;
            CollectChildren(canvas.Transform, root, toScreen, tint, drawList);
        }
    }

    /// <summary>By sort order, those of one order as they came: a sort order set after a canvas was enabled counts too.</summary>
    private void SortCanvases()
    {
        // An insertion sort, as it is stable and the list is usually nearly sorted. The strict
        // comparison keeps canvases of equal order in their sequence.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].SortOrder > canvas.SortOrder; j--)
            {
                _canvases[j + 1] = _canvases[j];
            }

            _canvases[j + 1] = canvas;
        }
    }

    private static bool IsSelfOrChild(SceneObject candidate, SceneObject ancestor)
    {
        for (var t = candidate.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? FindHandlerObject<T>(SceneObject start)
        where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is not null)
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private void Send<T>(SceneObject start, Action<T, PointerEventData> call)
        where T : class
    {
        // Only the nearest object with a handler is served. The search ignores whether that
        // handler is enabled, so a disabled one still ends the walk upwards and its parents hear
        // nothing.
        var owner = FindHandlerObject<T>(start);
        if (owner is null)
        {
            return;
        }

        foreach (var component in owner.Components)
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, _eventData);
                }
                catch (Exception exception)
                {
                    // Logged per component, so one failing handler keeps neither its siblings nor
                    // the rest of the pointer step from running.
                    _host.Log.Exception(exception, component);
                }
            }
        }
    }

    private void CollectChildren(Transform parent, Rect parentRect, Matrix3x2 parentToScreen, Color tint, DrawList drawList)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            // An enabled nested canvas is skipped with its whole subtree because Collect visits it
            // as a root of its own; going on here would draw it twice. With its Canvas disabled,
            // the object is treated as an ordinary element.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is { Enabled: true })
            {
                continue;
            }

            var rect = child.GetComponent<UiRect>();
            if (rect is null)
            {
                // Without a rectangle the object only groups: its children are laid out directly
                // in the nearest rectangle above.
                CollectChildren(child.Transform, parentRect, parentToScreen, tint, drawList);
                continue;
            }

            rect.Layout(parentRect, parentToScreen);
            rect.DrawnAt = ++_drawn;
            var childTint = child.GetComponent<UiButton>() is { Interactable: false } button ? tint * button.DisabledTint : tint;
            if (child.GetComponent<UiGroup>() is { } group)
            {
                // Alpha multiplies down the tree: a group at 0.5 inside another at 0.5 leaves 0.25
                // of the incoming alpha.
                childTint = childTint.WithAlpha(childTint.A * Math.Clamp(group.Alpha, 0f, 1f));
            }

            // One list serves every recursion level, so the loop over it must end before the call
            // for the children refills it.
            _graphics.Clear();
            child.GetComponents(_graphics);
            var catchesPointer = false;
            foreach (var graphic in _graphics)
            {
                if (!graphic.Enabled)
                {
                    continue;
                }

                graphic.Collect(drawList, rect, childTint);
                catchesPointer |= graphic.RaycastTarget;
            }

            // Only the inherited tint counts, not a graphic's own colour, so a graphic with a
            // transparent Color still catches the pointer.
            if (catchesPointer && childTint.A > 0f)
            {
                _hitTargets.Add(rect);
            }

            // Children come after their parent, so they are drawn over it and are hit before it.
            CollectChildren(child.Transform, rect.LocalRect, rect.ToScreen, childTint, drawList);
        }
    }
}
