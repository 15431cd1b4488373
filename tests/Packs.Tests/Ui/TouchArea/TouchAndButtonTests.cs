/*
 * Tests two kinds of press: a RectTouchHelper area in the world, driven by the host's pointer
 * input, and a ButtonTemplateHelper, whose handlers are called directly. Area and Pointer both run
 * a frame, as input takes effect when a frame is processed. What the area reports is collected in
 * the journal in order, so one comparison covers which events came, how often and in what
 * sequence.
 */
using System.Numerics;
using Engine;
using Packs.ButtonTemplate;
using Packs.TouchArea;

namespace Packs.Tests.Ui.TouchArea;

public sealed class TouchAndButtonTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(100, 100) });
    private readonly List<string> _journal = [];

    public TouchAndButtonTests()
    {
        var camera = _host.CreateObject("Camera").AddComponent<Camera>();
        // Size 5 shows 10 units over 100 pixels, so a unit is 10 pixels. The area of 2 by 2 units
        // in the centre then covers pixels 40 to 60, with (50, 50) inside and (95, 95) outside.
        camera.OrthographicSize = 5f;
    }

    public void Dispose() => _host.Dispose();

    private RectTouchHelper Area()
    {
        var area = _host.CreateObject("Area").AddComponent<RectTouchHelper>();
        area.size = new Vector2(2f, 2f);
        area.onMouseDown.AddListener(() => _journal.Add("down"));
        area.onMouseUp.AddListener(() => _journal.Add("up"));
        area.onMouseClick.AddListener(() => _journal.Add("click"));
        // Gives the new area a frame before the first press arrives.
        _host.RunFrame(1f / 60f);
        return area;
    }

    private void Pointer(float x, float y, bool held)
    {
        _host.Input.SetPointer(new Vector2(x, y), held);
        _host.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData(50f, 50f, new[] { "down", "up", "click" })]
    [InlineData(95f, 95f, new[] { "down", "up" })]
    public void A_press_in_the_area_is_released_with_a_click_only_inside(float releaseX, float releaseY, string[] expected)
    {
        Area();
        Pointer(50f, 50f, held: true);

        // Jumping away in the frame of the release counts as a release, not as a move.
        Pointer(releaseX, releaseY, held: false);

        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void Moving_while_holding_cancels_the_press_once_and_no_click_follows()
    {
        Area();
        Pointer(50f, 50f, held: true);
        // Two pixels are enough to cancel, though the pointer is still inside the area. The cancel
        // is reported as "up", and neither the next move nor the release adds anything.
        Pointer(52f, 50f, held: true);
        Pointer(53f, 50f, held: true);
        Pointer(53f, 50f, held: false);

        Assert.Equal(["down", "up"], _journal);
    }

    [Fact]
    public void A_tap_on_the_interface_over_the_area_does_not_press_it()
    {
        Area();
        var canvas = _host.CreateObject("Canvas").AddComponent<Canvas>();
        var panel = canvas.SceneObject.CreateChild("Panel").AddComponent<UiRect>();
        panel.Stretch();
        // The image gives the stretched panel something for the pointer to hit; the frame after it
        // lets the canvas take effect before the press.
        panel.SceneObject.AddComponent<UiImage>();
        _host.RunFrame(1f / 60f);

        Pointer(50f, 50f, held: true);
        Pointer(50f, 50f, held: false);

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_neither_sounds_nor_zooms_and_a_disabled_one_returns_to_its_scale()
    {
        var sound = new PlaySoundButtonTemplate("press sound");
        var sounds = 0;
        sound.playSoundEvent.AddListener(() => sounds++);
        // The curve is a factor over seconds, from 1 down to 0.5 at one second, applied to the
        // scale the button had before the press.
        var zoom = new ScaleAnimButtonTemplate("press zoom") { curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0.5f)) };
        var buttonObject = _host.CreateObject("Button");
        buttonObject.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var button = buttonObject.AddComponent<UiButton>();
        var helper = buttonObject.AddComponent<ButtonTemplateHelper>();
        helper.elements = [sound, zoom];

        button.Interactable = false;
        // The handler is called although the button is not interactable, so the helper itself must
        // check that.
        helper.OnPointerDown(new PointerEventData());
        _host.RunFrames(10);
        Assert.Equal(0, sounds);
        Assert.Equal(new Vector3(2f, 2f, 1f), buttonObject.Transform.LocalScale);

        button.Interactable = true;
        helper.OnPointerDown(new PointerEventData());
        _host.RunFrames(30);
        Assert.Equal(1, sounds);
        // After 30 frames, half a second, the factor is about 0.75, and 2 × 0.75 = 1.5. The range
        // leaves room for the shape of the curve and a frame more or less.
        Assert.InRange(buttonObject.Transform.LocalScale.X, 1.4f, 1.8f);

        buttonObject.SetActive(false);
        // Switching the object off in mid-zoom must restore the starting scale of 2 at once, with
        // no further frame.
        Assert.Equal(new Vector3(2f, 2f, 1f), buttonObject.Transform.LocalScale);
    }

    [Fact]
    public void Releasing_a_zoomed_button_stops_the_zoom_and_restores_its_scale()
    {
        var zoom = new ScaleAnimButtonTemplate("press zoom") { curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0.5f)) };
        var buttonObject = _host.CreateObject("Button");
        var helper = buttonObject.AddComponent<ButtonTemplateHelper>();
        helper.elements = [zoom];

        helper.OnPointerDown(new PointerEventData());
        _host.RunFrames(20);
        helper.OnPointerUp(new PointerEventData());
        // These extra frames would show a zoom that kept running after the release and overwrote
        // the restored scale.
        _host.RunFrames(20);

        Assert.Equal(Vector3.One, buttonObject.Transform.LocalScale);
    }
}
