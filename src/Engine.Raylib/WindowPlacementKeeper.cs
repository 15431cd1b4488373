namespace Engine.Raylib;

/// <summary>
/// Opens the window where the last run left it and remembers, at the end, where it is now. A first
/// window takes the desktop's scale and fits its monitor's work area; a remembered one is fitted to it too.
/// </summary>
internal static class WindowPlacementKeeper
{
    // Beyond this a scale is taken for a misreading: the window would not fit anywhere.
    private const float MaxScale = 4f;

    public static void Restore(RaylibBackend window, PreferenceStore preferences, Log log)
    {
        if (!window.IsOpen)
        {
            return;
        }

        var settings = window.Settings;
        var (minWidth, minHeight) = (settings.Width / 3, settings.Height / 3);
        var area = CurrentWorkArea();
        var scale = DesktopScale();
        var placement = WindowPlacement.Read(preferences) is { } remembered
            ? remembered.FitInto(area, minWidth, minHeight, scale)
            : WindowPlacement.First(area, settings.Width, settings.Height, scale, minWidth, minHeight);
        log.Info($"The window opens at {placement.Width}x{placement.Height} in a work area of {area.Width}x{area.Height} at {area.X},{area.Y}, at the desktop's scale of {scale:0.##}.");
        Raylib_cs.Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib_cs.Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            window.ToggleFullscreen();
        }
    }

    /// <summary>The monitor the window is on, less what the desktop's panels take of it.</summary>
    private static WorkArea CurrentWorkArea()
    {
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var position = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        var screen = new WorkArea((int)position.X, (int)position.Y, Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        return XWorkArea.Read() is { } desktop ? screen.Within(desktop) : screen;
    }

    /// <summary>The desktop's scale for the window's content (on X, its Xft.dpi over 96); one where it says none.</summary>
    private static float DesktopScale()
    {
        var scale = Raylib_cs.Raylib.GetWindowScaleDPI().X;
        return float.IsFinite(scale) ? Math.Clamp(scale, 1f, MaxScale) : 1f;
    }

    /// <summary>A fullscreen window keeps the windowed size and place remembered before it.</summary>
    public static void Record(RaylibBackend window, PreferenceStore preferences)
    {
        if (!window.IsOpen)
        {
            return;
        }

        var fullscreen = Raylib_cs.Raylib.IsWindowFullscreen();
        var position = Raylib_cs.Raylib.GetWindowPosition();
        var windowed = fullscreen && WindowPlacement.Read(preferences) is { } before
            ? before
            : new WindowPlacement((int)position.X, (int)position.Y, window.ScreenWidth, window.ScreenHeight, false);
        (windowed with { Fullscreen = fullscreen }).Write(preferences);
    }
}
