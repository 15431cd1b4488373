using Engine;
using Packs.Popup;
using Packs.UiKitPack;

namespace GameComponents.Maps;

/// <summary>
/// The map at the desk: the wheel and Page Up / Page Down scroll, Home and End go to the first and
/// the furthest level, the arrow keys or a gamepad's D-pad choose a node (shown by the marker) and
/// Enter, Space or the pad's A opens it (the furthest level when none is chosen). Nothing happens
/// while a popup is up.
/// </summary>
public class MapKeyboardInput : Component
{
    public MapAreaView? mapAreaView;
    public PopupEvent? popupEvent;

    /// <summary>Rings the chosen node; hidden until a node is chosen.</summary>
    public SceneObject? selectionMarker;

    /// <summary>World units per notch of the wheel.</summary>
    public float wheelStep = 1.2f;

    /// <summary>The share of the view a page key scrolls.</summary>
    public float pageShare = 0.8f;

    private int _selected = -1;
    private int _popupChangeFrame = -1;
    private PopupManager? _watched;

    /// <summary>The chosen level, counted from 0; -1 while none is chosen.</summary>
    public int SelectedLevel => _selected;

    protected override void OnDisable() => Watch(null);

    protected override void Update()
    {
        Watch(popupEvent?.PopupManager);
        if (mapAreaView is not { Showing: true } map || !HasInput() || PopupBlocks())
        {
            return;
        }

        var input = Host.Input;
        var page = 2f * (map.camView?.OrthographicSize ?? 0f) * pageShare;
        if (input.ScrollDelta != 0f)
        {
            map.ScrollBy(input.ScrollDelta * wheelStep);
        }

        if (input.WasKeyPressed(Key.PageUp))
        {
            map.ScrollBy(page);
        }

        if (input.WasKeyPressed(Key.PageDown))
        {
            map.ScrollBy(-page);
        }

        if (input.WasKeyPressed(Key.Home))
        {
            map.ScrollToLevel(0);
        }

        if (input.WasKeyPressed(Key.End))
        {
            map.ScrollToLevel(map.LatestLevelIndex);
        }

        var step = (Onward(input) ? 1 : 0) - (Back(input) ? 1 : 0);
        if (step != 0)
        {
            Choose(map, step);
        }

        if (Confirm(input))
        {
            map.OnClickNode(_selected >= 0 ? _selected : map.LatestLevelIndex);
        }
    }

    protected override void LateUpdate()
    {
        if (selectionMarker is null)
        {
            return;
        }

        var node = _selected >= 0 && mapAreaView is { Showing: true } map ? map.FindNode(_selected) : null;
        selectionMarker.SetActive(node is not null);
        if (node is not null)
        {
            selectionMarker.Transform.Position = node.Transform.Position;
        }
    }

    private void Choose(MapAreaView map, int step)
    {
        var from = _selected >= 0 ? _selected : map.playingLevelIndex?.Value ?? map.LatestLevelIndex;
        _selected = Math.Clamp(from + (_selected >= 0 ? step : 0), 0, Math.Max(0, map.levelCount - 1));
        map.ScrollToLevel(_selected);
    }

    private bool HasInput()
    {
        var input = Host.Input;
        return input.ScrollDelta != 0f
            || input.WasKeyPressed(Key.PageUp) || input.WasKeyPressed(Key.PageDown)
            || input.WasKeyPressed(Key.Home) || input.WasKeyPressed(Key.End)
            || Onward(input) || Back(input) || Confirm(input);
    }

    private static bool Onward(InputState input) =>
        input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Right)
        || input.WasButtonPressed(GamepadButton.DPadUp) || input.WasButtonPressed(GamepadButton.DPadRight);

    private static bool Back(InputState input) =>
        input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.Left)
        || input.WasButtonPressed(GamepadButton.DPadDown) || input.WasButtonPressed(GamepadButton.DPadLeft);

    private static bool Confirm(InputState input) =>
        input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A);

    /// <summary>A popup that is up, or that opened or closed this frame, keeps the keys, and so does any layer over the map (an ad, the cover of a fade).</summary>
    private bool PopupBlocks() =>
        _popupChangeFrame == Host.Time.FrameCount || (_watched is { } manager && manager.GetShowingPopup.Count > 0)
        || Host.Services.Get<KitFocusOrder>().Top is not null;

    private void Watch(PopupManager? manager)
    {
        if (manager == _watched)
        {
            return;
        }

        if (_watched is not null)
        {
            _watched.OnPopupShowChanged -= MarkPopupChange;
        }

        _watched = manager;
        if (manager is not null)
        {
            manager.OnPopupShowChanged += MarkPopupChange;
        }
    }

    private void MarkPopupChange() => _popupChangeFrame = Host.Time.FrameCount;
}
