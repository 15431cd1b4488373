namespace Engine.Raylib;

/// <summary>Where the window stood, how large it was and whether it was fullscreen, kept between runs in the preference store.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    private const string XKey = "window_x";
    private const string YKey = "window_y";
    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string FullscreenKey = "window_fullscreen";

    /// <summary>The placement of the last run; none on a first run.</summary>
    public static WindowPlacement? Read(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
        {
            return null;
        }

        return new WindowPlacement(
            preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(WidthKey), preferences.GetInt(HeightKey), preferences.GetInt(FullscreenKey) != 0);
    }

    public void Write(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(XKey, X);
        preferences.SetInt(YKey, Y);
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// Shrunk to the screen and moved onto it, but never below the smallest size the window allows,
    /// so a placement remembered on a larger or a lost monitor still opens where it can be seen.
    /// </summary>
    public WindowPlacement FitInto(int screenWidth, int screenHeight, int minWidth, int minHeight)
    {
        var width = Math.Max(minWidth, Math.Min(Width, screenWidth));
        var height = Math.Max(minHeight, Math.Min(Height, screenHeight));
        var x = Math.Clamp(X, 0, Math.Max(0, screenWidth - width));
        var y = Math.Clamp(Y, 0, Math.Max(0, screenHeight - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
