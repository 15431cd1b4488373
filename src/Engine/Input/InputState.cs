using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's pointer, keys and gamepad. Screen positions are in pixels with the origin at the lower left.
/// Backends report what happened as events, so a press and a release within one frame both count:
/// readers see pressed, released and not held. A press that comes after a release in the same frame
/// waits for the next frame (with everything reported after it), because readers look at the press
/// before the release and would otherwise see the two out of order. A key pressed with Alt is a chord
/// (Alt+Enter belongs to the window), never a plain press of that key.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly HashSet<Key> _pressedWithAlt = [];
    private readonly Queue<InputEvent> _nextFrame = new();
    private readonly GamepadState[] _pads = [new(), new(), new(), new()];
    private readonly List<string> _droppedFiles = [];
    private bool _pointerDownReported;

    /// <summary>Paths of the files dropped onto the window this frame, as the desktop gave them.</summary>
    public IReadOnlyList<string> DroppedFiles => _droppedFiles;

    public void DropFiles(IEnumerable<string> paths) => _droppedFiles.AddRange(paths);

    /// <summary>The secondary (right) mouse button is held.</summary>
    public bool SecondaryHeld { get; private set; }

    public void SetSecondary(bool held) => SecondaryHeld = held;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the button last went down.</summary>
    public Vector2 PointerPressPosition { get; private set; }

    /// <summary>The button is down after this frame's events.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The button went down this frame (it may be up again already).</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>How many gamepads a backend may report, each a player of its own where the game has several.</summary>
    public const int MaxGamepads = 4;

    /// <summary>The first gamepad's left stick, each axis in [-1, 1], x to the right and y up; zero without a pad.</summary>
    public Vector2 LeftStick => _pads[0].LeftStick;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    /// <summary>The key went down this frame on its own, not as part of an Alt chord.</summary>
    public bool WasKeyPressed(Key key) => _pressed.Contains(key) && !IsAltChord(key);

    /// <summary>The key went down this frame with Alt held.</summary>
    public bool WasAltChordPressed(Key key) => _pressed.Contains(key) && IsAltChord(key);

    /// <summary>Takes this frame's press of <paramref name="key"/> away, so that readers after the one that acted on it do not act again.</summary>
    public void ConsumeKey(Key key) => _pressed.Remove(key);

    /// <summary>Takes this frame's press of <paramref name="button"/> away, as <see cref="ConsumeKey"/> does for a key.</summary>
    public void ConsumeButton(GamepadButton button) => _pads[0].Consume(button);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>A button of the first gamepad is held.</summary>
    public bool IsButtonHeld(GamepadButton button) => _pads[0].IsButtonHeld(button);

    /// <summary>A button of the first gamepad is held now and was not at the last poll.</summary>
    public bool WasButtonPressed(GamepadButton button) => _pads[0].WasButtonPressed(button);

    /// <summary>Gamepad <paramref name="index"/> (from 0) as last polled.</summary>
    public GamepadState Gamepad(int index) => _pads[index];

    /// <summary>The first gamepad as the backend polled it.</summary>
    public void SetGamepad(Vector2 leftStick, IEnumerable<GamepadButton> held) => _pads[0].Set(leftStick, held);

    /// <summary>Gamepad <paramref name="index"/> as the backend polled it; one that is not there reports nothing held.</summary>
    public void SetGamepad(int index, Vector2 leftStick, IEnumerable<GamepadButton> held, bool connected = true) =>
        _pads[index].Set(leftStick, held, connected);

    /// <summary>Takes one event; it counts in this frame unless it has to wait for the next.</summary>
    public void Report(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                _pointerDownReported = true;
                break;
            case InputEventKind.PointerUp:
                _pointerDownReported = false;
                break;
        }

        if (_nextFrame.Count > 0 || MustWaitForNextFrame(input))
        {
            _nextFrame.Enqueue(input);
            return;
        }

        Apply(input);
    }

    public void MovePointer(Vector2 position) => Report(InputEvent.PointerMove(position));

    public void PressPointer(Vector2 position) => Report(InputEvent.PointerDown(position));

    public void ReleasePointer(Vector2 position) => Report(InputEvent.PointerUp(position));

    /// <summary>Moves the pointer and presses or releases its button when <paramref name="held"/> differs from what was reported last.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        if (held == _pointerDownReported)
        {
            MovePointer(position);
        }
        else if (held)
        {
            PressPointer(position);
        }
        else
        {
            ReleasePointer(position);
        }
    }

    public void PressKey(Key key) => Report(InputEvent.KeyDown(key));

    public void ReleaseKey(Key key) => Report(InputEvent.KeyUp(key));

    /// <summary>A key that goes down and up within one frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void AddScroll(float delta) => ScrollDelta += delta;

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        _pressed.Clear();
        _pressedWithAlt.Clear();
        _released.Clear();
        foreach (var pad in _pads)
        {
            pad.EndFrame();
        }

        ScrollDelta = 0;
        _droppedFiles.Clear();
        while (_nextFrame.TryPeek(out var waiting) && !MustWaitForNextFrame(waiting))
        {
            Apply(_nextFrame.Dequeue());
        }
    }

    private bool AltHeld => _held.Contains(Key.LeftAlt) || _held.Contains(Key.RightAlt);

    /// <summary>Alt was down when the key went down, or is down now (a backend may report Alt after the key within one poll).</summary>
    private bool IsAltChord(Key key) => !IsModifier(key) && (_pressedWithAlt.Contains(key) || AltHeld);

    private static bool IsModifier(Key key) => key is Key.LeftAlt or Key.RightAlt or Key.LeftShift or Key.RightShift
        or Key.LeftControl or Key.RightControl or Key.LeftSuper or Key.RightSuper;

    private bool MustWaitForNextFrame(InputEvent input) => input.Kind switch
    {
        InputEventKind.PointerDown => PointerReleased,
        InputEventKind.KeyDown => _released.Contains(input.Key),
        _ => false,
    };

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = input.Position;
                break;
            case InputEventKind.PointerDown:
                PointerPosition = input.Position;
                if (!PointerHeld)
                {
                    PointerHeld = true;
                    PointerPressed = true;
                    PointerPressPosition = input.Position;
                }

                break;
            case InputEventKind.PointerUp:
                PointerPosition = input.Position;
                if (PointerHeld)
                {
                    PointerHeld = false;
                    PointerReleased = true;
                }

                break;
            case InputEventKind.KeyDown:
                if (_held.Add(input.Key))
                {
                    _pressed.Add(input.Key);
                    if (AltHeld)
                    {
                        _pressedWithAlt.Add(input.Key);
                    }
                }

                break;
            case InputEventKind.KeyUp:
                if (_held.Remove(input.Key))
                {
                    _released.Add(input.Key);
                }

                break;
        }
    }
}
