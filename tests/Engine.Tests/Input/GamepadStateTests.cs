/*
 * Checks how gamepad readings become button and stick state. A press is found by comparing the
 * buttons of one reading with those before it, so the tests end the frame between readings.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class GamepadStateTests
{
    [Fact]
    public void A_button_counts_as_pressed_only_in_the_frame_it_is_first_seen_held()
    {
        var input = new InputState();

        input.SetGamepad(Vector2.Zero, [GamepadButton.A]);
        Assert.True(input.WasButtonPressed(GamepadButton.A));
        Assert.True(input.IsButtonHeld(GamepadButton.A));
        Assert.False(input.WasButtonPressed(GamepadButton.X));
        input.EndFrame();

        // Each call passes the full set of held buttons: A is still in it and gives no new press,
        // while X is new and does.
        input.SetGamepad(Vector2.Zero, [GamepadButton.A, GamepadButton.X]);
        Assert.False(input.WasButtonPressed(GamepadButton.A));
        Assert.True(input.WasButtonPressed(GamepadButton.X));
        input.EndFrame();

        input.SetGamepad(Vector2.Zero, []);
        Assert.False(input.IsButtonHeld(GamepadButton.A));
        input.EndFrame();
        input.SetGamepad(Vector2.Zero, [GamepadButton.A]);
        Assert.True(input.WasButtonPressed(GamepadButton.A));
    }

    [Theory]
    [InlineData(0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(1.7f, -3f, 1f, -1f)]
    public void The_stick_is_kept_within_the_unit_square(float x, float y, float keptX, float keptY)
    {
        var input = new InputState();

        // Each axis is limited by itself, so (1.7, -3) becomes (1, -1) and is not scaled down to
        // unit length.
        input.SetGamepad(new Vector2(x, y), []);

        Assert.Equal(new Vector2(keptX, keptY), input.LeftStick);
    }
}
