namespace Engine;

/// <summary>F11, or Enter with either Alt held, toggles fullscreen, as desktop players expect.</summary>
public static class FullscreenShortcut
{
    public static bool WasPressed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.WasKeyPressed(Key.F11) || input.WasAltChordPressed(Key.Enter) || input.WasAltChordPressed(Key.KpEnter);
    }
}
