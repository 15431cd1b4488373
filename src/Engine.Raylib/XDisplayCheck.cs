namespace Engine.Raylib;

/// <summary>
/// Asks the X server for a connection before the window opens: raylib draws through X11 only, and its
/// start crashes the process when no X server answers, where the player should read what is missing.
/// </summary>
internal static class XDisplayCheck
{
    private const string Advice = "Use --headless to run without a window.";

    /// <returns>Why the window cannot open here; none when the X display answers.</returns>
    public static string? FindProblem(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"No display was found (DISPLAY and WAYLAND_DISPLAY are unset); the window cannot open. {Advice}"
                : $"This Wayland session offers no X server (DISPLAY is unset), and the window draws through X11: enable XWayland. {Advice}";
        }

        try
        {
            var connection = Glx.OpenDisplay(display);
            if (connection == 0)
            {
                return $"The X display {display} cannot be opened: no X server answers there, or it refuses this user (see DISPLAY and XAUTHORITY). {Advice}";
            }

            _ = Glx.CloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"The X11 client library {Glx.XLibrary} is missing, and the window needs it (on Debian: apt-get install libx11-6). {Advice}";
        }
    }
}
