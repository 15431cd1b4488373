using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps an X error from ending the game. Xlib's own handler exits the process on any error, and a copy to
/// the window can fail harmlessly while the window changes size: the next frame is drawn and shown whole.
/// </summary>
internal static unsafe partial class XErrorGuard
{
    private const int ErrorCodeOffset = 32;
    private const int RequestCodeOffset = 33;

    private static Log? s_log;
    private static int s_reported;

    // A few lines tell what went wrong; a window being dragged to a new size could otherwise fill the log.
    private const int MaxReported = 5;

    public static void Install(Log log)
    {
        s_log = log;
        _ = SetErrorHandler(&OnError);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        if (Interlocked.Increment(ref s_reported) <= MaxReported)
        {
            s_log?.Warning($"The display refused a request (X error {Marshal.ReadByte(error, ErrorCodeOffset)}, request {Marshal.ReadByte(error, RequestCodeOffset)}); the game goes on.");
        }

        return 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
