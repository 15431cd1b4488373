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

    /// <summary>Room kept above a window for the title bar the desktop adds, at a scale of one.</summary>
    public const int TitleBarAllowance = 40;

    /// <summary>
    /// The first window: the settings' size times the desktop's scale, shrunk to the work area keeping its
    /// shape, and in the middle of it.
    /// </summary>
    public static WindowPlacement First(WorkArea area, int width, int height, float scale, int minWidth, int minHeight)
    {
        var size = new WindowPlacement(0, 0, (int)MathF.Round(width * scale), (int)MathF.Round(height * scale), false)
            .FitInto(area, minWidth, minHeight, scale);
        var titleBar = TitleBar(scale);
        return size with
        {
            X = area.X + ((area.Width - size.Width) / 2),
            Y = Math.Max(area.Y, area.Y + titleBar + ((area.Height - titleBar - size.Height) / 2)),
        };
    }

    /// <summary>
    /// Shrunk, keeping its shape, to the work area less a title bar, and moved onto it, but never below the
    /// smallest size the window allows, so a placement remembered on a larger or a lost monitor still opens
    /// where it can be seen whole.
    /// </summary>
    public WindowPlacement FitInto(WorkArea area, int minWidth, int minHeight, float scale = 1f)
    {
        var titleBar = TitleBar(scale);
        var room = (Width: Math.Max(1, area.Width), Height: Math.Max(1, area.Height - titleBar));
        var shrink = Math.Min(1.0, Math.Min((double)room.Width / Width, (double)room.Height / Height));
        var width = Math.Max(minWidth, (int)Math.Floor(Width * shrink));
        var height = Math.Max(minHeight, (int)Math.Floor(Height * shrink));
        var x = Math.Clamp(X, area.X, Math.Max(area.X, area.X + area.Width - width));
        var y = Math.Clamp(Y, area.Y + titleBar, Math.Max(area.Y + titleBar, area.Y + area.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private static int TitleBar(float scale) => (int)MathF.Round(TitleBarAllowance * Math.Max(1f, scale));
}
