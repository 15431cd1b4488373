using Engine;

namespace App.Scenes.Level;

/// <summary>Whether the aim shows a ghost ball where the shot will settle: on unless the player turned it off.</summary>
public static class LandingPreviewSetting
{
    public const string PreferenceKey = "landing_preview";

    public static bool IsOn(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.GetInt(PreferenceKey, 1) != 0;
    }

    /// <summary>Takes effect at the next aimed frame and is remembered for the next run.</summary>
    public static void Set(PreferenceStore preferences, bool on)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(PreferenceKey, on ? 1 : 0);
    }
}
