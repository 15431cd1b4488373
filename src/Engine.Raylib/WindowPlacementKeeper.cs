namespace Engine.Raylib;

/// <summary>Opens the window where the last run left it and remembers, at the end, where it is now.</summary>
internal static class WindowPlacementKeeper
{
    public static void Restore(RaylibBackend window, PreferenceStore preferences)
    {
        if (!window.IsOpen || WindowPlacement.Read(preferences) is not { } remembered)
        {
            return;
        }

        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var settings = window.Settings;
        var placement = remembered.FitInto(
            Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor), settings.Width / 3, settings.Height / 3);
        Raylib_cs.Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib_cs.Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            window.ToggleFullscreen();
        }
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
