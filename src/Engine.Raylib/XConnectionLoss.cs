using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// When the X display goes away (its server ended, the connection broke), Xlib calls its I/O error
/// handler and then ends the process itself, whatever the handler does: there is no way back to the
/// frames. So the handler saves the game there and then, as its own quit would, and ends the process
/// with <see cref="ExitCode"/>.
/// </summary>
internal static unsafe partial class XConnectionLoss
{
    /// <summary>The game ends as on a quit: a display that went away is most often the session that ended.</summary>
    public const int ExitCode = 0;

    private static Log? s_log;
    private static GameHost? s_host;
    private static int s_lost;

    /// <summary>From now on a lost display is logged and ends the process with <see cref="ExitCode"/>.</summary>
    public static void Install(Log log)
    {
        s_log = log;
        _ = SetIOErrorHandler(&OnLost);
    }

    /// <summary>While frames run, a lost display first saves everything <paramref name="host"/> keeps; null once they stopped.</summary>
    public static void SaveOnLoss(GameHost? host) => Volatile.Write(ref s_host, host);

    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        // A second connection may find the display gone while the first loss is saving.
        if (Interlocked.Exchange(ref s_lost, 1) != 0)
        {
            Thread.Sleep(Timeout.Infinite);
        }

        var name = Marshal.PtrToStringUTF8(DisplayString(display)) ?? "?";
        var host = Volatile.Read(ref s_host);
        s_log?.Warning($"The X display {name} went away (its server ended or the connection was lost): {(host is null ? "ending" : "saving and ending")} the game.");
        try
        {
            host?.SaveEverything(lastOfRun: true);
        }
        catch (Exception exception)
        {
            s_log?.Exception(exception);
        }

        // Everything is on the disk by now; the exit skips the handlers that would talk to the display that is gone.
        ExitNow(ExitCode);
        return 0;
    }

    [LibraryImport(Glx.XLibrary, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Glx.XLibrary, EntryPoint = "XDisplayString")]
    private static partial nint DisplayString(nint display);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int status);
}
