/*
 * Checks how KitInput turns key and gamepad state into a press of the focused button or a step of
 * the focus. Each test fills a new InputState and asks KitInput at once, with no host and no
 * frames.
 */
using System.Numerics;
using Engine;
using Packs.UiKitPack;

namespace Packs.Tests.Ui.UiKitPack;

public sealed class KitInputTests
{
    [Theory]
    [InlineData(GamepadButton.A, true)]
    [InlineData(GamepadButton.B, false)]
    [InlineData(GamepadButton.X, false)]
    public void A_gamepads_a_presses_the_focused_button_as_enter_does(GamepadButton button, bool presses)
    {
        var input = new InputState();

        input.SetGamepad(Vector2.Zero, [button]);

        Assert.Equal(presses, KitInput.Submit(input));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Enter_presses_the_focused_button_unless_alt_makes_it_the_fullscreen_key(bool alt, bool presses)
    {
        var input = new InputState();
        if (alt)
        {
            // Alt goes down before Enter is tapped, so that it is already held when Submit looks
            // at the keys.
            input.PressKey(Key.LeftAlt);
        }

        input.TapKey(Key.Enter);

        Assert.Equal(presses, KitInput.Submit(input));
    }

    /// <summary>
    /// Right and down both step forward and left and up both step back, because the focus runs
    /// along a single list; other buttons give 0.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.DPadRight, 1)]
    [InlineData(GamepadButton.DPadDown, 1)]
    [InlineData(GamepadButton.DPadLeft, -1)]
    [InlineData(GamepadButton.DPadUp, -1)]
    [InlineData(GamepadButton.Y, 0)]
    public void The_d_pad_moves_the_focus_as_the_arrow_keys_do(GamepadButton button, int step)
    {
        var input = new InputState();

        input.SetGamepad(Vector2.Zero, [button]);

        Assert.Equal(step, KitInput.FocusStep(input));
    }
}
