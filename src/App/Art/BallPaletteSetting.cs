using Engine;

namespace App.Art;

/// <summary>The palette the player chose, kept in the preference store; the standard one until they choose.</summary>
public sealed class BallPaletteSetting
{
    public const string PreferenceKey = "ball_palette";

    private readonly PreferenceStore _preferences;
    private readonly BallArt _art;

    public BallPaletteSetting(PreferenceStore preferences, BallArt art, Log log)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(log);
        _preferences = preferences;
        _art = art;
        var stored = preferences.GetString(PreferenceKey, BallPalette.Standard.Key);
        if (BallPalette.Find(stored) is { } palette)
        {
            art.UsePalette(palette);
        }
        else
        {
            log.Warning($"The stored ball palette '{stored}' is unknown; the standard palette is used.");
        }
    }

    public BallPalette Current => _art.Palette;

    /// <summary>Repaints the balls in <paramref name="palette"/> at once and remembers it for the next run.</summary>
    public void Select(BallPalette palette)
    {
        _art.UsePalette(palette);
        _preferences.SetString(PreferenceKey, palette.Key);
    }
}
