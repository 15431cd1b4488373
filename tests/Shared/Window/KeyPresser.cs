using System.Runtime.InteropServices;

namespace Tests.Shared.Window;

/// <summary>Presses keys on the X server as a keyboard would (through XTest), each by the symbol it types in the current layout.</summary>
internal sealed partial class KeyPresser : IDisposable
{
    private const string XLibrary = "libX11.so.6";
    private const string XTestLibrary = "libXtst.so.6";

    private readonly nint _display;

    /// <param name="display">The X display to press them on (":1"); the one DISPLAY names when none is given.</param>
    public KeyPresser(string? display = null)
    {
        _display = OpenDisplay(display);
        if (_display == 0)
        {
            throw new InvalidOperationException("The display cannot be opened to press keys.");
        }
    }

    /// <summary>Moves the pointer to a screen position: without a window manager the keys go to the window under it.</summary>
    public void MovePointer(int x, int y)
    {
        _ = FakeMotionEvent(_display, -1, x, y, 0);
        _ = Flush(_display);
    }

    /// <summary>The key code that types <paramref name="symbol"/> (an X keysym name such as m or comma); zero when none does.</summary>
    public byte KeyCodeOf(string symbol) => KeysymToKeycode(_display, StringToKeysym(symbol));

    public void Press(byte keyCode, bool down)
    {
        _ = FakeKeyEvent(_display, keyCode, down ? 1 : 0, 0);
        _ = Flush(_display);
    }

    public void Dispose() => _ = CloseDisplay(_display);

    [LibraryImport(XLibrary, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(XLibrary, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(XLibrary, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(XLibrary, EntryPoint = "XStringToKeysym", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint StringToKeysym(string name);

    [LibraryImport(XLibrary, EntryPoint = "XKeysymToKeycode")]
    private static partial byte KeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(XTestLibrary, EntryPoint = "XTestFakeKeyEvent")]
    private static partial int FakeKeyEvent(nint display, uint keyCode, int isPress, nuint delay);

    [LibraryImport(XTestLibrary, EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
