/*
 * Checks how one poll of a button (was down, is down, went down in between) turns into input
 * events. Each case brings a fresh input state to the wanted start, reports one sample into it and
 * describes Enter in this frame and in the next.
 */
using Engine;

namespace Engine.Tests.Input;

public sealed class ButtonSampleTests
{
    /// <summary>The key state a reader sees this frame and the next after one sample.</summary>
    [Theory]
    [InlineData(false, false, false, "-", "-")]
    [InlineData(false, true, false, "pressed held", "held")]
    [InlineData(true, true, false, "held", "held")]
    [InlineData(true, false, false, "released", "-")]
    [InlineData(false, false, true, "pressed released", "-")]
    [InlineData(false, true, true, "pressed held", "held")]
    [InlineData(true, true, true, "released", "pressed held")]
    [InlineData(true, false, true, "released", "pressed released")]
    public void Samples_become_the_events_that_must_have_happened(bool wasDown, bool isDown, bool wentDownBetween, string thisFrame, string nextFrame)
    {
        var input = new InputState();
        if (wasDown)
        {
            // Ending the frame leaves Enter held with its press already used up, so the sample
            // starts clean.
            input.PressKey(Key.Enter);
            input.EndFrame();
        }

        new ButtonSample(wasDown, isDown, wentDownBetween).Report(input, InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));

        Assert.Equal(thisFrame, Describe(input));
        input.EndFrame();
        // Down before, down now and pressed in between means a release came first: this frame
        // shows "released", and the new press moves to the next as "pressed held".
        Assert.Equal(nextFrame, Describe(input));
    }

    private static string Describe(InputState input)
    {
        var words = new List<string>();
        if (input.WasKeyPressed(Key.Enter))
        {
            words.Add("pressed");
        }

        if (input.WasKeyReleased(Key.Enter))
        {
            words.Add("released");
        }

        if (input.IsKeyHeld(Key.Enter))
        {
            words.Add("held");
        }

        return words.Count == 0 ? "-" : string.Join(' ', words);
    }
}
