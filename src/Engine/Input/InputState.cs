using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's pointer and keys. Screen positions are in pixels with the origin at the lower left.
/// Backends fill it each frame; tests drive it through <see cref="SetPointer"/> and <see cref="PressKey"/>.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private bool _pointerWasHeld;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed => PointerHeld && !_pointerWasHeld;

    public bool PointerReleased => !PointerHeld && _pointerWasHeld;

    public float ScrollDelta { get; private set; }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Sets where the pointer is and whether its button is down this frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerHeld = held;
    }

    public void SetScroll(float delta) => ScrollDelta = delta;

    public void SetKey(Key key, bool held)
    {
        var was = _held.Contains(key);
        if (held && !was)
        {
            _held.Add(key);
            _pressed.Add(key);
        }
        else if (!held && was)
        {
            _held.Remove(key);
            _released.Add(key);
        }
    }

    /// <summary>A key that goes down and up within one frame.</summary>
    public void PressKey(Key key)
    {
        _pressed.Add(key);
        _released.Add(key);
    }

    internal void EndFrame()
    {
        _pointerWasHeld = PointerHeld;
        _pressed.Clear();
        _released.Clear();
        ScrollDelta = 0;
    }
}
