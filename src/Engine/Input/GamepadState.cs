using System.Numerics;

namespace Engine;

/// <summary>
/// One gamepad as the backend last polled it. Pads report their state rather than events, so a press
/// counts in the frame it is first seen held; one that comes and goes between two polls is not seen.
/// </summary>
public sealed class GamepadState
{
    private readonly HashSet<GamepadButton> _held = [];
    private readonly HashSet<GamepadButton> _pressed = [];

    /// <summary>The left stick, each axis in [-1, 1], x to the right and y up; zero without a pad.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Whether a pad answered the last poll.</summary>
    public bool IsConnected { get; private set; }

    public bool IsButtonHeld(GamepadButton button) => _held.Contains(button);

    /// <summary>The button is held now and was not at the last poll.</summary>
    public bool WasButtonPressed(GamepadButton button) => _pressed.Contains(button);

    public void Set(Vector2 leftStick, IEnumerable<GamepadButton> held, bool connected = true)
    {
        ArgumentNullException.ThrowIfNull(held);
        IsConnected = connected;
        LeftStick = Vector2.Clamp(leftStick, -Vector2.One, Vector2.One);
        var now = held.ToHashSet();
        _pressed.UnionWith(now.Except(_held));
        _held.Clear();
        _held.UnionWith(now);
    }

    /// <summary>Takes this frame's press of the button away, so that readers after the one that acted on it do not act again.</summary>
    internal void Consume(GamepadButton button) => _pressed.Remove(button);

    internal void EndFrame() => _pressed.Clear();
}
