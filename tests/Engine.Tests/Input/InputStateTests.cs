/*
 * Checks the per-frame rules of the input state for pointer and keys. Events are fed in directly,
 * the state is read, and EndFrame then clears what belonged to that frame and lets in what was
 * held back. A press and a release are each seen in a single frame, while "held" lasts from one to
 * the other.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    private static readonly Vector2 Here = new(100, 200);
    private static readonly Vector2 There = new(300, 400);

    [Fact]
    public void A_press_and_a_release_within_one_frame_count_once_in_that_frame()
    {
        var input = new InputState();

        // Both happen before the frame ends, so the frame reports press and release but not held;
        // the press position stays at the first point while the pointer position follows to the
        // second.
        input.PressPointer(Here);
        input.ReleasePointer(There);

        Assert.True(input.PointerPressed);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        Assert.Equal(Here, input.PointerPressPosition);
        Assert.Equal(There, input.PointerPosition);
        input.EndFrame();
        Assert.False(input.PointerPressed);
        Assert.False(input.PointerReleased);
    }

    [Fact]
    public void A_second_press_in_the_frame_of_a_release_waits_for_the_next_frame()
    {
        var input = new InputState();

        input.PressPointer(Here);
        input.ReleasePointer(Here);
        // This frame already has its press and release, so a further press has to wait or it would
        // be lost.
        input.PressPointer(There);
        input.MovePointer(Here);

        Assert.Equal((true, true, false), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
        input.EndFrame();
        Assert.Equal((true, false, true), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
        Assert.Equal(There, input.PointerPressPosition);
        // The move came after the waiting press and waits behind it, so the next frame presses at
        // There and then has the pointer at Here.
        Assert.Equal(Here, input.PointerPosition);
    }

    [Fact]
    public void A_tapped_key_is_pressed_and_released_in_its_frame_and_never_held()
    {
        var input = new InputState();

        input.TapKey(Key.Space);
        // The whole second tap, down and up, moves to the next frame, and the third frame is empty
        // again.
        input.TapKey(Key.Space);

        Assert.True(input.WasKeyPressed(Key.Space));
        Assert.True(input.WasKeyReleased(Key.Space));
        Assert.False(input.IsKeyHeld(Key.Space));
        input.EndFrame();
        Assert.True(input.WasKeyPressed(Key.Space), "the second tap counts in the next frame");
        input.EndFrame();
        Assert.False(input.WasKeyPressed(Key.Space));
        Assert.False(input.WasKeyReleased(Key.Space));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_released_when_it_goes_up()
    {
        var input = new InputState();

        input.PressKey(Key.Left);
        input.EndFrame();
        // Pressing a key that is already down, as key repeat would, is not a new press.
        input.PressKey(Key.Left);

        Assert.True(input.IsKeyHeld(Key.Left));
        Assert.False(input.WasKeyPressed(Key.Left));
        input.ReleaseKey(Key.Left);
        Assert.True(input.WasKeyReleased(Key.Left));
        Assert.False(input.IsKeyHeld(Key.Left));
    }

    [Fact]
    public void Setting_the_pointer_presses_and_releases_only_on_a_change()
    {
        var input = new InputState();

        input.SetPointer(Here, held: true);
        input.EndFrame();
        // Held stays true from one call to the next, so only the position changes; a press comes
        // from held going from false to true.
        input.SetPointer(There, held: true);

        Assert.Equal((false, false, true), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
        Assert.Equal(There, input.PointerPosition);
        input.SetPointer(There, held: false);
        Assert.Equal((false, true, false), (input.PointerPressed, input.PointerReleased, input.PointerHeld));
    }
}
