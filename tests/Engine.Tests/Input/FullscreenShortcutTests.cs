/*
 * Checks which key combinations count as the fullscreen shortcut, using an input state filled by
 * hand.
 */
using Engine;

namespace Engine.Tests.Input;

public sealed class FullscreenShortcutTests
{
    [Theory]
    [InlineData(null, Key.F11, true)]
    [InlineData(Key.LeftAlt, Key.Enter, true)]
    [InlineData(Key.RightAlt, Key.KpEnter, true)]
    [InlineData(null, Key.Enter, false)]
    [InlineData(Key.LeftShift, Key.Enter, false)]
    [InlineData(Key.LeftAlt, Key.Space, false)]
    public void F11_or_alt_and_enter_toggle_fullscreen(Key? held, Key pressed, bool toggles)
    {
        var input = new InputState();
        // The modifier goes down a frame earlier, so it is merely held when the second key is
        // tapped; a null modifier skips this.
        if (held is { } modifier)
        {
            input.PressKey(modifier);
            input.EndFrame();
        }

        input.TapKey(pressed);

        Assert.Equal(toggles, FullscreenShortcut.WasPressed(input));
    }
}
