/*
 * Covers the UI from layout to input and drawing: scaling to the screen, hit tests, button events,
 * draw order, fill, group alpha and nested canvases. Most tests start from MakeButton, which
 * builds one button on a canvas and runs a frame, then move the pointer or change components and
 * run further frames before checking. Results are read from host.Ui and host.DrawList. Screen
 * coordinates start at the bottom left, with y pointing up.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Ui;

public sealed class UiSystemTests
{
    /// <summary>
    /// The host is returned undisposed, so the caller must dispose it, which the tests do through a
    /// using variable. One frame runs first, so that tests begin with a laid out button.
    /// </summary>
    private static (GameHost Host, UiButton Button, UiRect Rect) MakeButton()
    {
        var host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
        var canvasObject = host.CreateObject("canvas");
        canvasObject.AddComponent<Canvas>();
        var buttonObject = host.CreateObject("button", canvasObject.Transform);
        var rect = buttonObject.AddComponent<UiRect>();
        // Anchor and pivot both sit at the bottom centre, so AnchoredPosition lifts the lower
        // edge. On this screen the button covers x 170 to 370 and y 50 to 150.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, 100);
        rect.SizeDelta = new Vector2(400, 200);
        buttonObject.AddComponent<UiImage>();
        var button = buttonObject.AddComponent<UiButton>();
        host.RunFrame(1 / 60f);
        return (host, button, rect);
    }

    /// <summary>
    /// Runs one frame with the pointer down and another after the release, so that the UI sees both
    /// states. Different positions simulate dragging off the button.
    /// </summary>
    private static void Press(GameHost host, Vector2 at, Vector2 releaseAt)
    {
        host.Input.SetPointer(at, true);
        host.RunFrame(1 / 60f);
        host.Input.SetPointer(releaseAt, false);
        host.RunFrame(1 / 60f);
    }

    [Fact]
    public void Layout_scales_reference_pixels_to_the_screen_and_hit_test_follows_it()
    {
        var (host, _, rect) = MakeButton();
        using var _h = host;

        // 540x960 is half of the 1080x1920 reference: 400x200 units become 200x100 pixels, 50 px up.
        Assert.True(host.Ui.HitTest(new Vector2(270, 100)) is not null);
        // One pixel inside the lower left corner at (170, 50). The two misses below lie 5 px left
        // of the button and 10 px above it.
        Assert.True(host.Ui.HitTest(new Vector2(171, 51)) is not null);
        Assert.Null(host.Ui.HitTest(new Vector2(165, 100)));
        Assert.Null(host.Ui.HitTest(new Vector2(270, 160)));
        Assert.Equal(new Vector2(400, 200), rect.Size);
    }

    [Fact]
    public void Click_needs_press_and_release_over_the_button_and_interactable()
    {
        var (host, button, _) = MakeButton();
        using var _h = host;
        var events = new List<string>();
        button.OnPressed.AddListener(() => events.Add("down"));
        button.OnReleased.AddListener(() => events.Add("up"));
        button.OnClick.AddListener(() => events.Add("click"));

        Press(host, new Vector2(270, 100), new Vector2(270, 110));
        // Released far from the button: "up" still fires, but no click does.
        Press(host, new Vector2(270, 100), new Vector2(20, 900));
        button.Interactable = false;
        // A button that is not interactable raises none of the three events, so the expected list
        // ends with the second press.
        Press(host, new Vector2(270, 100), new Vector2(270, 100));

        Assert.Equal(["down", "up", "click", "down", "up"], events);
    }

    [Fact]
    public void Pointer_over_element_ignores_hidden_elements_and_empty_space()
    {
        var (host, button, _) = MakeButton();
        using var _h = host;
        host.Input.SetPointer(new Vector2(270, 100), false);
        Assert.True(host.Ui.IsPointerOverElement());

        button.SceneObject.SetActive(false);
        // Hiding the element takes effect on this query without another frame being run.
        Assert.False(host.Ui.IsPointerOverElement());
        host.Input.SetPointer(new Vector2(270, 700), false);
        button.SceneObject.SetActive(true);
        // The button is visible again here, so the false result comes from the pointer being at y
        // = 700, above it.
        host.RunFrame(1 / 60f);
        Assert.False(host.Ui.IsPointerOverElement());
    }

    [Fact]
    public void Interface_items_follow_world_items_in_the_draw_list_with_fill_amount()
    {
        var (host, button, _) = MakeButton();
        using var _h = host;
        var image = button.GetComponent<UiImage>()!;
        image.Fill = FillMethod.Horizontal;
        // Above the full range on purpose: the draw list must carry 1, not 1.5.
        image.FillAmount = 1.5f;
        var sprite = new Sprite("dot", 1, 1, [255, 255, 255, 255], new Vector2(0.5f), 1);
        var world = host.CreateObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = sprite;
        host.RunFrame(1 / 60f);

        var items = host.DrawList.Items;
        // WorldCount marks where world items end, so index 1 is the first interface item.
        Assert.Equal(1, host.DrawList.WorldCount);
        Assert.False(items[0].ScreenSpace);
        Assert.True(items[1].ScreenSpace);
        Assert.Equal(1f, items[1].FillAmount);
    }

    /// <summary>
    /// Group alpha multiplies into the element's own image and its children: at 0.5 the label's 0.8
    /// becomes 0.4. At zero nothing visible is drawn and the pointer finds no element, yet the
    /// layout size stays the same.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0f, false)]
    public void A_group_fades_its_element_and_children_and_at_zero_lets_the_pointer_through(float alpha, float drawnAlpha, bool caught)
    {
        var (host, button, rect) = MakeButton();
        using var _h = host;
        var child = host.CreateObject("label", button.Transform);
        child.AddComponent<UiRect>();
        child.AddComponent<UiImage>().Color = new Color(1f, 1f, 1f, 0.8f);
        button.SceneObject.AddComponent<UiGroup>().Alpha = alpha;
        host.RunFrame(1 / 60f);

        var items = host.DrawList.Items.ToArray().Where(item => item.ScreenSpace).ToList();
        // Counting items with alpha above zero accepts both ways of hiding: leaving items out or
        // drawing them fully transparent.
        Assert.Equal(alpha > 0f ? 2 : 0, items.Count(item => item.Color.A > 0f));
        if (alpha > 0f)
        {
            Assert.Equal(drawnAlpha, items[0].Color.A, 1e-4f);
            Assert.Equal(0.8f * drawnAlpha, items[1].Color.A, 1e-4f);
        }

        Assert.Equal(caught, host.Ui.HitTest(new Vector2(270, 100)) is not null);
        Assert.Equal(new Vector2(400, 200), rect.Size);
    }

    /// <summary>
    /// The inner canvas has order 50 under a parent of 60, with an unrelated canvas at 55 between
    /// them. Were the inner one drawn with its parent, its hint would land above the panel.
    /// </summary>
    [Fact]
    public void A_canvas_under_another_is_drawn_once_at_its_own_order_and_catches_the_pointer_there()
    {
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(540, 960) });
        var popups = host.CreateObject("popups");
        popups.AddComponent<Canvas>().SortOrder = 60;
        var hints = host.CreateObject("hints", popups.Transform);
        hints.AddComponent<Canvas>().SortOrder = 50;
        var hint = Element(host, hints, "hint");
        var button = Element(host, popups, "button");
        var help = host.CreateObject("help");
        help.AddComponent<Canvas>().SortOrder = 55;
        var panel = Element(host, help, "panel");

        host.RunFrame(1 / 60f);

        Assert.True(hint.DrawnAt < panel.DrawnAt && panel.DrawnAt < button.DrawnAt, $"drawn at {hint.DrawnAt}, {panel.DrawnAt}, {button.DrawnAt}");
        // Three images give exactly three items; a fourth would mean the nested canvas was also
        // drawn through its parent.
        Assert.Equal(3, host.DrawList.Count);
        // The point is the screen centre, where the same-sized elements overlap, so the canvas
        // with the highest order wins.
        Assert.Same(button.SceneObject, host.Ui.HitTest(new Vector2(270, 480)));
    }

    /// <summary>
    /// Adds a 400x200 element with an image, so that it can be drawn and hit. Position and anchors
    /// keep their defaults, which makes elements under different canvases overlap.
    /// </summary>
    private static UiRect Element(GameHost host, SceneObject parent, string name)
    {
        var rect = host.CreateObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(400, 200);
        rect.SceneObject.AddComponent<UiImage>();
        return rect;
    }
}
