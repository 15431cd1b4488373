using System.Numerics;
using App.Composition;
using App.Scenes.Level;
using Engine;
using Engine.Raylib;
using Tests.Shared.Hosting;
using Tests.Shared.Window;

namespace WindowProbe;

/// <summary>
/// Plays level 1 with the bot in a real window on a fixed frame time until its end-of-level panel has
/// settled, then writes that one frame twice: read back from the window, and rendered by the headless
/// renderer. A window test compares the two pictures. On the way, a few frames of play are written
/// as the window drew them (only what changed), as the display showed them, and again drawn in full,
/// for a test to compare; at the end the window is given a new size and the panel is written the last two ways. The
/// panel is also written at both sizes with every outline drawn as twelve shifted copies of its glyphs. With
/// "aim" after the folder it instead holds the pointer on level 3's field and writes the aim with its
/// landing preview the same two ways, and the field before the aim. With "memory" it plays a second of
/// level 1 as the game does, letting sprite pixels go after upload, and writes what the managed heap heard of it.
/// With "keys", a layout and X keysym names, it switches the display to that keyboard layout, presses the key that types
/// each symbol there and writes which of the game's keys it heard, one "symbol Key" line each.
/// </summary>
public static class Program
{
    public const int NoDisplayExitCode = 3;
    public const int NoPanelExitCode = 4;
    public const int NoRoomExitCode = 5;

    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 60 * 240;
    private const int SettleFrames = 90;
    private const int PlayPictures = 4;
    private const int FramesBetweenPlayPictures = 137;

    private const int ResizedWidth = 600;
    private const int ResizedHeight = 900;
    private const int FramesAfterResize = 40;

    // Half as large again: the bars at the top are drawn from their whole picture then, not from its half-size one.
    private const int LargeWidth = 810;
    private const int LargeHeight = 1440;
    private const int FramesBeforeGrowing = 60;
    private const int FramesAfterGrowing = 120;
    private const int MemoryFrames = 60;

    private const int LayoutReadFrames = 90;
    private const int KeyFrames = 12;

    private const int AimLevelIndex = 2;
    private const int AimFrames = 30;

    // The level's banner has gone and the launcher is ready by then.
    private const int FramesBeforeAim = 240;

    /// <param name="args">
    /// The folder to write the pictures into, then "aim" for the aim's pictures, "grow" or "large" for a
    /// frame of level 1 in a window grown to the large size from the usual one, or opened at it, or "memory".
    /// </param>
    public static int Main(string[] args)
    {
        var keys = args.Length >= 4 && args[1] == "keys";
        if (!keys && (args.Length is not (1 or 2) || (args.Length == 2 && args[1] is not ("aim" or "grow" or "large" or "memory"))))
        {
            Console.Error.WriteLine("usage: WindowProbe OUTPUT_FOLDER [aim|grow|large|memory|keys LAYOUT KEYSYM...]");
            return 2;
        }

        var folder = args[0];
        var data = Path.Combine(folder, "data");
        var mode = args.Length >= 2 ? args[1] : string.Empty;
        var window = new RaylibBackend(mode switch
        {
            "large" => new WindowSettings { Title = "Window probe", KeepSpritePixels = true, Width = LargeWidth, Height = LargeHeight },
            "memory" => new WindowSettings { Title = "Window probe" },
            _ => new WindowSettings { Title = "Window probe", KeepSpritePixels = true },
        });
        using var host = TestHost.Create(new HostOptions { Backend = window, RealClock = new ManualClock(), DataFolder = DataFolder.Open(data) });
        if (!window.TryOpen(host.Log))
        {
            return NoDisplayExitCode;
        }

        var root = AppRoot.Create(host);
        switch (mode)
        {
            case "aim":
                return Aim(host, window, root, folder);
            case "grow" or "large":
                return Grow(host, window, root, folder, grow: mode == "grow");
            case "memory":
                return Memory(host, window, root, folder);
            case "keys":
                return Keys(host, window, folder, args[2], args[3..]);
        }

        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();

        scene.Flow.Play(0);
        for (var picture = 1; picture <= PlayPictures; picture++)
        {
            host.RunFrames(FramesBetweenPlayPictures, FrameTime);
            window.SaveScreenshot(Path.Combine(folder, $"play-{picture}-changes.png"));
            window.SaveShownScreenshot(Path.Combine(folder, $"play-{picture}-shown.png"));
            window.RedrawInFull();
            window.SaveScreenshot(Path.Combine(folder, $"play-{picture}-full.png"));
        }

        var outcome = scene.Popups?.Result;
        if (outcome is null || !host.RunUntil(() => outcome.Showing, MaxFrames, FrameTime))
        {
            Console.Error.WriteLine("The end-of-level panel never opened.");
            return NoPanelExitCode;
        }

        host.RunFrames(SettleFrames, FrameTime);
        host.Application.CaptureScreenshot(Path.Combine(folder, "window.png"));
        host.RunFrame(FrameTime);
        using var renderer = new SkiaDrawListRenderer(FontLocator.FindFontFile());
        renderer.SavePng(host.DrawList, Path.Combine(folder, "headless.png"));
        SaveOutlinesBothWays(window, folder, "panel");

        window.SetWindowSize(ResizedWidth, ResizedHeight);
        host.RunFrames(FramesAfterResize, FrameTime);
        window.SaveShownScreenshot(Path.Combine(folder, "resized-shown.png"));
        window.RedrawInFull();
        window.SaveScreenshot(Path.Combine(folder, "resized-full.png"));
        SaveOutlinesBothWays(window, folder, "resized");
        return 0;
    }

    // The last frame drawn in full twice: with the outlines built once, and with each as twelve shifted copies of its glyphs.
    private static void SaveOutlinesBothWays(RaylibBackend window, string folder, string name)
    {
        window.RedrawInFull();
        window.SaveScreenshot(Path.Combine(folder, $"{name}-outlines-built.png"));
        window.OutlinesAsCopies = true;
        window.RedrawInFull();
        window.SaveScreenshot(Path.Combine(folder, $"{name}-outlines-copies.png"));
        window.OutlinesAsCopies = false;
    }

    // The same frame either way: sprites first drawn at the usual size and then larger must look as they do
    // in a window that was large from the start.
    private static int Grow(GameHost host, RaylibBackend window, AppRoot root, string folder, bool grow)
    {
        root.Autoplay = AutoplaySetup.Driven;
        var scene = root.Flow.OpenLevelScene();
        scene.Flow.Play(0);
        host.RunFrames(FramesBeforeGrowing, FrameTime);
        if (grow)
        {
            window.SetWindowSize(LargeWidth, LargeHeight);
        }

        host.RunFrames(FramesAfterGrowing, FrameTime);
        if (window.ScreenHeight != LargeHeight)
        {
            Console.Error.WriteLine($"The window is {window.ScreenWidth}x{window.ScreenHeight}, not {LargeWidth}x{LargeHeight}: the screen is too small.");
            return NoRoomExitCode;
        }

        window.RedrawInFull();
        window.SaveScreenshot(Path.Combine(folder, grow ? "grown.png" : "large.png"));
        return 0;
    }

    private static int Memory(GameHost host, RaylibBackend window, AppRoot root, string folder)
    {
        root.Autoplay = AutoplaySetup.Driven;
        root.Flow.OpenLevelScene().Flow.Play(0);
        host.RunFrames(MemoryFrames, FrameTime);
        File.WriteAllText(Path.Combine(folder, "memory.txt"), $"{window.SpritePixelBytesLetGo} {window.ManagedHeapReleases}");
        return 0;
    }

    // The layout changes after the window opened, as a player's switch would; the window reads it again within a second.
    private static int Keys(GameHost host, RaylibBackend window, string folder, string layout, string[] symbols)
    {
        host.RunFrames(10, FrameTime);
        using (var setxkbmap = System.Diagnostics.Process.Start("setxkbmap", ["-layout", layout]))
        {
            setxkbmap.WaitForExit();
            if (setxkbmap.ExitCode != 0)
            {
                Console.Error.WriteLine($"setxkbmap -layout {layout} failed with {setxkbmap.ExitCode}.");
                return NoRoomExitCode;
            }
        }

        host.RunFrames(LayoutReadFrames, FrameTime);
        using var presser = new KeyPresser();
        presser.MovePointer(window.ScreenWidth / 2, window.ScreenHeight / 2);
        var lines = new List<string>();
        foreach (var symbol in symbols)
        {
            var code = presser.KeyCodeOf(symbol);
            var heard = new SortedSet<string>(StringComparer.Ordinal);
            presser.Press(code, down: true);
            for (var frame = 0; frame < KeyFrames; frame++)
            {
                if (frame == KeyFrames / 2)
                {
                    presser.Press(code, down: false);
                }

                // A frame's presses are cleared as it ends; what is held stays until the key goes up.
                host.RunFrame(FrameTime);
                heard.UnionWith(Enum.GetValues<Key>().Where(host.Input.IsKeyHeld).Select(key => key.ToString()));
            }

            lines.Add($"{symbol} {(code == 0 ? "no-key" : heard.Count == 0 ? "none" : string.Join(',', heard))}");
        }

        File.WriteAllLines(Path.Combine(folder, "keys.txt"), lines);
        return 0;
    }

    // The pointer is held through the host's input: the window reports only what changes, and nothing does.
    private static int Aim(GameHost host, RaylibBackend window, AppRoot root, string folder)
    {
        var scene = root.Flow.OpenLevelScene();
        scene.Flow.Play(AimLevelIndex);
        host.RunFrames(FramesBeforeAim, FrameTime);
        window.SaveScreenshot(Path.Combine(folder, "before-aim.png"));
        var held = new Vector2(host.Application.ScreenWidth * 0.42f, host.Application.ScreenHeight * 0.45f);
        host.Input.PressPointer(held);
        host.RunFrames(2, FrameTime);
        host.Input.MovePointer(held + new Vector2(6f, 10f));
        host.RunFrames(AimFrames, FrameTime);
        window.SaveScreenshot(Path.Combine(folder, "aim-window.png"));
        using var renderer = new SkiaDrawListRenderer(FontLocator.FindFontFile());
        renderer.SavePng(host.DrawList, Path.Combine(folder, "aim-headless.png"));
        return 0;
    }
}
