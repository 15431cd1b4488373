namespace Engine;

/// <summary>
/// What a backend that samples a button or a key once a frame knows of it: whether it was down at
/// the last sample, whether it is down now, and whether it went down in between (a queued press).
/// <see cref="Report"/> turns that into the events that must have happened, so a tap that went down
/// and up between two samples still counts.
/// </summary>
public readonly record struct ButtonSample(bool WasDown, bool IsDown, bool WentDownBetween)
{
    public void Report(InputState input, InputEvent down, InputEvent up)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (WasDown && (!IsDown || WentDownBetween))
        {
            input.Report(up);
        }

        if (WentDownBetween || (!WasDown && IsDown))
        {
            input.Report(down);
        }

        if (WentDownBetween && !IsDown)
        {
            input.Report(up);
        }
    }
}
