using System.Numerics;
using Engine;

namespace Packs.UiKitPack;

/// <summary>Everything the kit reads of the input, in this one place: Tab, the arrows and a gamepad's D-pad move the focus, Enter, Space and the pad's A press.</summary>
public static class KitInput
{
    /// <summary>+1 to move the focus forward, -1 back, 0 to leave it.</summary>
    public static int FocusStep(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.WasKeyPressed(Key.Tab) || input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.Down)
            || input.WasButtonPressed(GamepadButton.DPadRight) || input.WasButtonPressed(GamepadButton.DPadDown))
        {
            return 1;
        }

        return input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Up)
            || input.WasButtonPressed(GamepadButton.DPadLeft) || input.WasButtonPressed(GamepadButton.DPadUp) ? -1 : 0;
    }

    public static bool Submit(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // Alt+Enter belongs to the window (fullscreen), not to the focused button.
        var enter = input.WasKeyPressed(Key.Enter) && !FullscreenShortcut.WasPressed(input);
        return enter || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A);
    }

    /// <summary>Where the pointer is, for the hover look.</summary>
    public static Vector2 PointerPosition(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.PointerPosition;
    }
}
