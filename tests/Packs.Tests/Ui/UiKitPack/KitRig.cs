/*
 * Sets up the window for UiKitTests and offers input helpers that act and then run a frame, so a
 * caller can check the result straight away. The window starts closed, and Open must come before
 * any input meant for its buttons. Clicks counts presses per button, at the same index as in
 * Buttons.
 */
using System.Numerics;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;

namespace Packs.Tests.Ui.UiKitPack;

/// <summary>A window of the kit with three buttons in a row, the middle one disabled, on a 540 × 960 screen.</summary>
internal sealed class KitRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public KitRig(int width = 540, int height = 960)
    {
        Screen = new NullBackend(width, height);
        Host = PackHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = Screen });
        // Each look gets its own one-pixel sprite, so tests can tell by reference which one is
        // shown.
        Kit = new UiKit(new UiKitLook
        {
            Panel = Dot("panel"),
            Button = new ButtonLooks(Dot("normal"), Dot("hover"), Dot("pressed"), Dot("disabled")),
            FocusRing = Dot("ring"),
            CloseButton = new ButtonLooks(Dot("close"), Dot("close hover"), Dot("close pressed"), Dot("close disabled")),
        }, new TextTable(new LanguageInfo("en") { twoLetterIsoLanguageName = "en" }, Enumerable.Range(0, 3).ToDictionary(i => "go." + i, i => "Go " + i), Host.Log));
        var holder = Host.CreateObject("Canvas");
        Canvas = Kit.Canvas(holder, 5);
        Window = Kit.Window(holder, "Window");
        var content = Window.content!.SceneObject;
        // Buttons 240 wide at a spacing of 300 leave gaps of 60, so a pointer on one centre cannot
        // touch a neighbour.
        Buttons = [.. new[] { -300f, 0f, 300f }.Select((x, i) => Kit.Button(content, "Button " + i, new Vector2(x, 0f), new Vector2(240f, 120f), "go." + i, 40f))];
        Buttons[1].Interactable = false;
        // The disabled button is listed too, so skipping it is up to the focus code.
        Window.focus!.buttons.AddRange(Buttons);
        Clicks = new int[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy every listener
            // would use its final value, 3, which is outside the array.
            var index = i;
            Buttons[i].button!.OnClick.AddListener(() => Clicks[index]++);
        }
    }

    public NullBackend Screen { get; }

    public GameHost Host { get; }

    public UiKit Kit { get; }

    public Canvas Canvas { get; }

    public KitWindow Window { get; }

    public KitButton[] Buttons { get; }

    public int[] Clicks { get; }

    /// <summary>The centre of a button on the screen, in pixels.</summary>
    public Vector2 CentreOf(KitButton button)
    {
        var rect = button.GetComponent<UiRect>()!;
        // The centre is in the button's own coordinates, and ToScreen takes in the canvas scale
        // and the window's position.
        return Vector2.Transform(rect.LocalRect.Center, rect.ToScreen);
    }

    public void Open(KitButton? focused = null)
    {
        Window.Open(focused);
        // Half a second, enough for the opening animation to end, so tests start from a settled
        // window.
        Host.RunFrames(30, Frame);
    }

    public void Tap(Key key)
    {
        Host.Input.TapKey(key);
        Host.RunFrame(Frame);
    }

    public void Pointer(Vector2 at, bool held)
    {
        Host.Input.SetPointer(at, held);
        Host.RunFrame(Frame);
    }

    public void Dispose() => Host.Dispose();

    private static Sprite Dot(string name) => new(name, 1, 1, [255, 255, 255, 255], new Vector2(0.5f), 1);
}
