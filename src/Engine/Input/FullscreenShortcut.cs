namespace Engine;

/// <summary>F11, or Enter with either Alt held, toggles fullscreen, as desktop players expect.</summary>
public static class FullscreenShortcut
{
    public static bool WasPressed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var alt = input.IsKeyHeld(Key.LeftAlt) || input.IsKeyHeld(Key.RightAlt);
        return input.WasKeyPressed(Key.F11) || (alt && (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.KpEnter)));
    }
}
