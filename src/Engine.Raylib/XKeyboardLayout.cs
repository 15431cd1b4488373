using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Reads the keyboard's layout from the X server through its XKB extension, on a connection of its own:
/// each key's place name and the symbols it types, and the group in use. The layout can change while the
/// game runs (a group switch, setxkbmap), so it is read again now and then.
/// </summary>
internal sealed unsafe partial class XKeyboardLayout : IDisposable
{
    private const uint UseCoreKeyboard = 0x0100;
    private const uint KeyNamesMask = 1 << 9;
    private const uint AllComponentsMask = 0x7f;
    private const int Groups = 4;
    private const int MinKeyCodeOffset = 12;
    private const int MaxKeyCodeOffset = 13;

    // XkbDescRec: display, flags, device, min and max key code, then ctrls, server, map, indicators, names.
    private static readonly int NamesOffset = 16 + (4 * IntPtr.Size);

    // XkbNamesRec: five atoms, 16 virtual modifiers, 32 indicators and 4 groups before the key names.
    private static readonly int KeysOffset = (5 + 16 + 32 + 4) * IntPtr.Size;

    private nint _display;

    private XKeyboardLayout(nint display) => _display = display;

    /// <summary>A connection to the window's display; none where Xlib or the display cannot be had.</summary>
    public static XKeyboardLayout? TryOpen()
    {
        try
        {
            var display = Glx.OpenDisplay(null);
            return display == 0 ? null : new XKeyboardLayout(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The keys the layout moves (see <see cref="LayoutKeys.Remap"/>); none when the server has no XKB.</summary>
    public IReadOnlyDictionary<Key, Key?> ReadRemap()
    {
        var description = GetMap(_display, 0, UseCoreKeyboard);
        if (description == 0)
        {
            return new Dictionary<Key, Key?>();
        }

        try
        {
            if (GetNames(_display, KeyNamesMask, description) != 0)
            {
                return new Dictionary<Key, Key?>();
            }

            var names = Marshal.ReadIntPtr(description, NamesOffset);
            var keys = names == 0 ? 0 : Marshal.ReadIntPtr(names, KeysOffset);
            if (keys == 0)
            {
                return new Dictionary<Key, Key?>();
            }

            var places = new List<(string Place, uint[] Symbols)>();
            for (int code = Marshal.ReadByte(description, MinKeyCodeOffset), max = Marshal.ReadByte(description, MaxKeyCodeOffset); code <= max; code++)
            {
                var name = Marshal.PtrToStringAnsi(keys + (code * 4), 4).TrimEnd('\0');
                var symbols = new uint[Groups];
                for (var group = 0; group < Groups; group++)
                {
                    symbols[group] = (uint)KeycodeToKeysym(_display, (byte)code, group, 0);
                }

                places.Add((name, symbols));
            }

            return LayoutKeys.Remap(places, CurrentGroup());
        }
        finally
        {
            FreeKeyboard(description, AllComponentsMask, 1);
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = Glx.CloseDisplay(_display);
            _display = 0;
        }
    }

    // XkbStateRec begins with the effective group; the rest of its 18 bytes is not needed.
    private int CurrentGroup()
    {
        var state = stackalloc byte[32];
        return GetState(_display, UseCoreKeyboard, state) == 0 ? state[0] : 0;
    }



    [LibraryImport(Glx.XLibrary, EntryPoint = "XkbGetMap")]
    private static partial nint GetMap(nint display, uint which, uint device);

    [LibraryImport(Glx.XLibrary, EntryPoint = "XkbGetNames")]
    private static partial int GetNames(nint display, uint which, nint description);

    [LibraryImport(Glx.XLibrary, EntryPoint = "XkbFreeKeyboard")]
    private static partial void FreeKeyboard(nint description, uint which, int freeAll);

    [LibraryImport(Glx.XLibrary, EntryPoint = "XkbKeycodeToKeysym")]
    private static partial nuint KeycodeToKeysym(nint display, byte keycode, int group, int level);

    [LibraryImport(Glx.XLibrary, EntryPoint = "XkbGetState")]
    private static partial int GetState(nint display, uint device, byte* state);
}
