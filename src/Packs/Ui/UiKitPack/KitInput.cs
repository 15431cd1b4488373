using System.Numerics;
using Engine;

namespace Packs.UiKitPack;

/// <summary>
/// Everything the kit reads of the input, in this one place: Tab, the arrows and a gamepad's D-pad
/// move the focus, Enter, Space and the pad's A press, Escape and the pad's B go back.
/// </summary>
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
        return input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasButtonPressed(GamepadButton.A);
    }

    /// <summary>Takes this frame's presses of the submit keys, once one of them has pressed a button.</summary>
    public static void ConsumeSubmit(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.ConsumeKey(Key.Enter);
        input.ConsumeKey(Key.Space);
        input.ConsumeButton(GamepadButton.A);
    }

    public static bool Back(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.WasKeyPressed(Key.Escape) || input.WasButtonPressed(GamepadButton.B);
    }

    /// <summary>Takes this frame's presses of the back keys, once one of them has acted.</summary>
    public static void ConsumeBack(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.ConsumeKey(Key.Escape);
        input.ConsumeButton(GamepadButton.B);
    }

    /// <summary>Where the pointer is, for the hover look.</summary>
    public static Vector2 PointerPosition(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.PointerPosition;
    }
}
