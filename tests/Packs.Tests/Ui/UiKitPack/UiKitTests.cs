/*
 * Tests the kit's buttons, focus and windows through KitRig, mostly by sending pointer and key
 * input and comparing the sprite shown with the one in the kit's look. Most cases call the rig's
 * Open, which waits out the opening animation; the fade test opens the window itself to see the
 * frames in between. Buttons 0 and 2 can be pressed and button 1 is disabled.
 */
using System.Numerics;
using Engine;
using Packs.UiKitPack;

namespace Packs.Tests.Ui.UiKitPack;

public sealed class UiKitTests
{
    [Fact]
    public void A_button_looks_hovered_under_the_pointer_pressed_while_held_and_clicks_on_release()
    {
        using var rig = new KitRig();
        rig.Open();
        var button = rig.Buttons[0];
        var image = button.image!;
        var looks = rig.Kit.Look.Button;
        Assert.Same(looks.Normal, image.Sprite);

        rig.Pointer(rig.CentreOf(button), held: false);
        // The hover look is checked after a second frame with the pointer at rest, while press and
        // release have to show within the one frame that Pointer runs.
        rig.Host.RunFrame(KitRig.Frame);
        Assert.Equal(ButtonState.Hover, button.State);
        Assert.Same(looks.Hover, image.Sprite);

        rig.Pointer(rig.CentreOf(button), held: true);
        Assert.Same(looks.Pressed, image.Sprite);
        Assert.Equal(0, rig.Clicks[0]);

        rig.Pointer(rig.CentreOf(button), held: false);
        Assert.Equal(1, rig.Clicks[0]);
        // The pointer is still over the button after the release, so the look goes back to hover
        // and not to normal.
        Assert.Same(looks.Hover, image.Sprite);

        rig.Pointer(new Vector2(5f, 5f), held: false);
        rig.Host.RunFrame(KitRig.Frame);
        Assert.Same(looks.Normal, image.Sprite);
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_look_and_neither_pointer_nor_keys_press_it()
    {
        using var rig = new KitRig();
        // Asks for the focus on a button that cannot take it; the window must open all the same
        // and not focus it.
        rig.Open(rig.Buttons[1]);
        var disabled = rig.Buttons[1];
        Assert.Same(rig.Kit.Look.Button.Disabled, disabled.image!.Sprite);
        Assert.NotSame(disabled, rig.Window.focus!.Focused);

        rig.Pointer(rig.CentreOf(disabled), held: true);
        rig.Pointer(rig.CentreOf(disabled), held: false);
        // A direct call bypasses pointer and focus, so the button has to refuse it by itself.
        disabled.Press();

        Assert.Equal(0, rig.Clicks[1]);
        Assert.Equal(ButtonState.Disabled, disabled.State);
        Assert.Equal(rig.Kit.Look.DisabledLabelColor, disabled.label!.label!.Color);
    }

    [Theory]
    [InlineData(new[] { Key.Tab }, 2)]
    [InlineData(new[] { Key.Right }, 2)]
    [InlineData(new[] { Key.Down, Key.Down }, 0)]
    [InlineData(new[] { Key.Left }, 2)]
    [InlineData(new[] { Key.Tab, Key.Up }, 0)]
    public void Tab_and_the_arrows_move_the_focus_over_the_buttons_that_can_be_pressed(Key[] keys, int focused)
    {
        using var rig = new KitRig();
        rig.Open();
        Assert.Same(rig.Buttons[0], rig.Window.focus!.Focused);

        // Focus moves between 0 and 2 and wraps at both ends. Down twice goes 0, 2, 0, and Left
        // from 0 lands on 2.
        foreach (var key in keys)
        {
            rig.Tap(key);
        }

        Assert.Same(rig.Buttons[focused], rig.Window.focus.Focused);
        for (var i = 0; i < rig.Buttons.Length; i++)
        {
            // Checking all buttons, not just the focused one, catches a flag or ring left on at
            // the previous place.
            Assert.Equal(i == focused, rig.Buttons[i].Focused);
            Assert.Equal(i == focused, rig.Buttons[i].focusRing!.Enabled);
        }
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_button_once_and_shows_it_pressed(Key key)
    {
        using var rig = new KitRig();
        rig.Open(rig.Buttons[2]);

        rig.Tap(key);

        Assert.Equal([0, 0, 1], rig.Clicks);
        // The key is tapped, not held, yet the pressed look must still be there after the frame.
        // It goes back to normal within half a second, with no pointer near to make it hover.
        Assert.Same(rig.Kit.Look.Button.Pressed, rig.Buttons[2].image!.Sprite);
        rig.Host.RunFrames(30, KitRig.Frame);
        Assert.Same(rig.Kit.Look.Button.Normal, rig.Buttons[2].image!.Sprite);
    }

    [Fact]
    public void A_window_fades_and_grows_in_as_it_opens_and_out_as_it_closes()
    {
        using var rig = new KitRig();
        var group = rig.Window.group!;
        var content = rig.Window.content!;

        rig.Window.Open();
        rig.Host.RunFrame(KitRig.Frame);
        // One frame in, the window must be partly visible: zero would mean it had not started, one
        // that it had skipped the fade.
        Assert.InRange(group.Alpha, 0.01f, 0.6f);
        Assert.InRange(content.LocalScale.X, rig.Kit.Look.OpenFromScale, 0.99f);
        Assert.True(rig.Host.RunUntil(() => group.Alpha >= 1f, 30));
        // Growth must end exactly when the fade does, since no further frame is run before this
        // check.
        Assert.Equal(1f, content.LocalScale.X);

        rig.Window.Close();
        // IsOpen turns false at once, but the object stays active until the fade is over, so the
        // two must not be used for each other.
        Assert.False(rig.Window.IsOpen);
        rig.Host.RunFrame(KitRig.Frame);
        Assert.True(rig.Window.SceneObject.ActiveSelf, "the window vanished without its closing fade");
        Assert.True(rig.Host.RunUntil(() => !rig.Window.SceneObject.ActiveSelf, 30), "the window never closed");
    }

    [Fact]
    public void The_backdrop_of_an_open_window_catches_the_pointer_anywhere_on_screen()
    {
        using var rig = new KitRig();
        // With the window closed nothing may catch the pointer, or the hit after opening would
        // prove nothing.
        Assert.Null(rig.Host.Ui.HitTest(new Vector2(20f, 20f)));

        rig.Open();

        Assert.Equal("Backdrop", rig.Host.Ui.HitTest(new Vector2(20f, 20f))?.Name);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1200, 500)]
    [InlineData(400, 960)]
    public void The_reference_area_fills_the_window_along_one_side_and_fits_along_the_other(int width, int height)
    {
        using var rig = new KitRig(width, height);
        rig.Open();

        var scale = rig.Canvas.ScaleFactor;
        var shown = new Vector2(rig.Canvas.ReferenceWidth, rig.Canvas.ReferenceHeight) * scale;
        // One factor scales both sides, so it has to be the smaller of the two ratios: neither
        // side may exceed the window, and at least one must match it. Half a pixel is allowed for
        // rounding.
        Assert.True(shown.X <= width + 0.5f && shown.Y <= height + 0.5f, $"the reference area is {shown} on a {width}x{height} window");
        Assert.True(MathF.Abs(shown.X - width) < 0.5f || MathF.Abs(shown.Y - height) < 0.5f, $"the reference area is {shown} on a {width}x{height} window");
        foreach (var button in rig.Buttons)
        {
            // Fitting the area is not enough if it is placed off centre, so the buttons' real
            // screen positions are checked as well.
            var centre = rig.CentreOf(button);
            Assert.InRange(centre.X, 0f, width);
            Assert.InRange(centre.Y, 0f, height);
        }
    }
}
