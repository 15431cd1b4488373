namespace Engine.Raylib;

/// <summary>
/// Pauses the game while the window is out of focus (the game clock stands still and the sound is
/// muted), unless the player turned it off; on by default.
/// </summary>
public static class FocusPause
{
    public const string PreferenceKey = "pause_on_focus_loss";

    public static bool IsOn(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.GetInt(PreferenceKey, 1) != 0;
    }

    public static void Set(PreferenceStore preferences, bool on)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(PreferenceKey, on ? 1 : 0);
    }

    /// <summary>Pauses or resumes the host for the window's new focus; true when the host is now paused.</summary>
    public static bool Apply(GameHost host, bool focused)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.SetFocus(focused);
        host.SetPaused(!focused && IsOn(host.Preferences));
        return host.Application.IsPaused;
    }
}
