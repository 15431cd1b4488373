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
            input.PressKey(Key.LeftAlt);
        }

        input.TapKey(Key.Enter);

        Assert.Equal(presses, KitInput.Submit(input));
    }
}
