using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Reads raylib's mouse, keyboard and gamepads after each of its polls and reports what changed as events:
/// its pressed and released queries for the left button and every key, and its queue of key
/// presses, which keeps a key that went down and up within one poll. Keys of the typing block are
/// reported by the letter the keyboard's layout puts on them (see <see cref="LayoutKeys"/>).
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    // The layout is read again about once a second, so a switch of layout reaches the shortcuts soon.
    private const int PollsBetweenLayoutReads = 60;

    private XKeyboardLayout? _layout;
    private IReadOnlyDictionary<Key, Key?> _remap = new Dictionary<Key, Key?>();
    private int _pollsSinceLayoutRead;

    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap =
        [.. Enum.GetValues<Key>().Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key))];

    private static readonly (Raylib_cs.GamepadButton Raylib, GamepadButton Engine)[] PadMap =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, GamepadButton.A),
        (Raylib_cs.GamepadButton.RightFaceRight, GamepadButton.B),
        (Raylib_cs.GamepadButton.RightFaceLeft, GamepadButton.X),
        (Raylib_cs.GamepadButton.RightFaceUp, GamepadButton.Y),
        (Raylib_cs.GamepadButton.MiddleRight, GamepadButton.Start),
        (Raylib_cs.GamepadButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, GamepadButton.DPadRight),
        (Raylib_cs.GamepadButton.LeftFaceUp, GamepadButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, GamepadButton.DPadDown),
    ];

    private readonly HashSet<KeyboardKey> _queuedPresses = [];
    private Vector2? _lastPointer;

    /// <summary>Follows the layout read over this connection from now on; with none, keys keep their US places.</summary>
    public void FollowLayout(XKeyboardLayout? layout)
    {
        _layout?.Dispose();
        _layout = layout;
        _remap = layout?.ReadRemap() ?? new Dictionary<Key, Key?>();
        _pollsSinceLayoutRead = 0;
    }

    public void Dispose() => FollowLayout(null);

    public void Poll(InputState input, int screenHeight)
    {
        if (_layout is not null && ++_pollsSinceLayoutRead >= PollsBetweenLayoutReads)
        {
            _remap = _layout.ReadRemap();
            _pollsSinceLayoutRead = 0;
        }

        if (Raylib_cs.Raylib.IsFileDropped())
        {
            input.DropFiles(DroppedFiles());
        }

        input.SetSecondary(Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (pointer != _lastPointer)
        {
            input.MovePointer(pointer);
            _lastPointer = pointer;
        }

        // raylib keeps no queue for mouse buttons: a click within one poll is invisible to it.
        var left = MouseButton.Left;
        Sample(Raylib_cs.Raylib.IsMouseButtonDown(left), Raylib_cs.Raylib.IsMouseButtonPressed(left), Raylib_cs.Raylib.IsMouseButtonReleased(left), queuedPress: false)
            .Report(input, InputEvent.PointerDown(pointer), InputEvent.PointerUp(pointer));
        input.AddScroll(Raylib_cs.Raylib.GetMouseWheelMove());
        TakeQueuedKeyPresses();
        foreach (var (raylibKey, place) in KeyMap)
        {
            if ((_remap.TryGetValue(place, out var moved) ? moved : place) is not { } key)
            {
                continue;
            }

            Sample(Raylib_cs.Raylib.IsKeyDown(raylibKey), Raylib_cs.Raylib.IsKeyPressed(raylibKey), Raylib_cs.Raylib.IsKeyReleased(raylibKey), _queuedPresses.Contains(raylibKey))
                .Report(input, InputEvent.KeyDown(key), InputEvent.KeyUp(key));
        }

        PollGamepad(input);
    }

    /// <summary>Every pad the input can hold; raylib's stick y points down.</summary>
    private static void PollGamepad(InputState input)
    {
        for (var index = 0; index < InputState.MaxGamepads; index++)
        {
            if (!Raylib_cs.Raylib.IsGamepadAvailable(index))
            {
                input.SetGamepad(index, Vector2.Zero, [], connected: false);
                continue;
            }

            var stick = new Vector2(Raylib_cs.Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftX), -Raylib_cs.Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
            input.SetGamepad(index, stick, PadMap.Where(pad => Raylib_cs.Raylib.IsGamepadButtonDown(index, pad.Raylib)).Select(pad => pad.Engine));
        }
    }

    /// <summary>raylib answers pressed (up at the last poll, down now) and released (the other way); otherwise nothing changed.</summary>
    private static ButtonSample Sample(bool isDown, bool pressed, bool released, bool queuedPress) =>
        new(WasDown: !pressed && (released || isDown), isDown, queuedPress);

    private void TakeQueuedKeyPresses()
    {
        _queuedPresses.Clear();
        for (var key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            _queuedPresses.Add((KeyboardKey)key);
        }
    }

    private static unsafe List<string> DroppedFiles()
    {
        var files = Raylib_cs.Raylib.LoadDroppedFiles();
        try
        {
            var paths = new List<string>((int)files.Count);
            for (var i = 0; i < files.Count; i++)
            {
                if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)files.Paths[i]) is { } path)
                {
                    paths.Add(path);
                }
            }

            return paths;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadDroppedFiles(files);
        }
    }
}
