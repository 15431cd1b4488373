/*
 * Binds GL, GLX and Xlib entry points straight to the Linux libraries, so callers get raw pointers
 * and status codes and must release what Xlib allocates for them. A display comes from the
 * thread's current GLX context or from a connection opened here, and the screen, property and
 * image calls work on it. Window and atom ids are nuint because Xlib declares them as unsigned
 * long.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The few GLX and Xlib calls the window makes itself, beside what Raylib does.</summary>
internal static unsafe partial class Glx
{
    private const string GlLibrary = "libGL.so.1";
    public const string XLibrary = "libX11.so.6";

    [LibraryImport(GlLibrary, EntryPoint = "glGetString")]
    public static partial nint GetString(uint name);

    /// <summary>
    /// Zero when the calling thread has no current context.
    /// </summary>
    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint GetCurrentDisplay();

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDrawable")]
    public static partial nuint GetCurrentDrawable();

    [LibraryImport(GlLibrary, EntryPoint = "glXQueryExtensionsString")]
    public static partial nint QueryExtensionsString(nint display, int screen);

    /// <summary>
    /// A non-zero address does not prove support, so look for the extension's name in
    /// QueryExtensionsString as well.
    /// </summary>
    [LibraryImport(GlLibrary, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetProcAddress(string name);

    /// <summary>
    /// A null name takes the display from the DISPLAY variable; zero means the connection failed.
    /// </summary>
    [LibraryImport(XLibrary, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDisplay(string? name);

    [LibraryImport(XLibrary, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport(XLibrary, EntryPoint = "XFree")]
    public static partial int Free(void* data);

    [LibraryImport(XLibrary, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on success. Offset and length count 32-bit units, yet items of format 32 arrive as
    /// C longs, 8 bytes each on 64-bit Linux; release data with Free.
    /// </summary>
    [LibraryImport(XLibrary, EntryPoint = "XGetWindowProperty")]
    public static partial int GetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requestedType,
        nuint* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, byte** data);

    [LibraryImport(XLibrary, EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(nint display);

    [LibraryImport(XLibrary, EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(XLibrary, EntryPoint = "XDisplayWidth")]
    public static partial int DisplayWidth(nint display, int screen);

    [LibraryImport(XLibrary, EntryPoint = "XDisplayHeight")]
    public static partial int DisplayHeight(nint display, int screen);

    /// <summary>
    /// Zero on failure; otherwise release the image with DestroyImage, which frees its pixels too.
    /// </summary>
    [LibraryImport(XLibrary, EntryPoint = "XGetImage")]
    public static partial nint GetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(XLibrary, EntryPoint = "XDestroyImage")]
    public static partial int DestroyImage(nint image);
}
