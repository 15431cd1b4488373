namespace Engine.Raylib;

/// <summary>
/// The desktop's work area as its window manager publishes it (_NET_WORKAREA on the root window, the
/// part of the screen its panels leave free), read on a connection of its own.
/// </summary>
internal static unsafe class XWorkArea
{
    private const nuint Cardinal = 6;

    /// <returns>The first desktop's work area; none without a window manager that publishes one.</returns>
    public static WorkArea? Read()
    {
        try
        {
            var display = Glx.OpenDisplay(null);
            if (display == 0)
            {
                return null;
            }

            try
            {
                return Read(display);
            }
            finally
            {
                _ = Glx.CloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    private static WorkArea? Read(nint display)
    {
        var atom = Glx.InternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0)
        {
            return null;
        }

        nuint type;
        int format;
        nuint count;
        nuint after;
        byte* data;
        if (Glx.GetWindowProperty(display, Glx.DefaultRootWindow(display), atom, 0, 4, 0, Cardinal, &type, &format, &count, &after, &data) != 0 || data is null)
        {
            return null;
        }

        try
        {
            // Xlib hands 32-bit items over as C longs.
            var values = (nint*)data;
            return type == Cardinal && format == 32 && count >= 4 && values[2] > 0 && values[3] > 0
                ? new WorkArea((int)values[0], (int)values[1], (int)values[2], (int)values[3])
                : null;
        }
        finally
        {
            _ = Glx.Free(data);
        }
    }





}
