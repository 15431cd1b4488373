/*
 * Follows a sprite's pixels through their life: painted at once or on first use, released, painted
 * again and replaced. Counters inside the paint callbacks show when painting really happens, and
 * the first bytes of the pixels show what was painted. Two tests also take the sprite through a
 * host's draw list and the Skia renderer.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class SpriteTests
{
    [Fact]
    public void A_sprite_whose_pixels_are_released_keeps_its_shape_and_draws_nothing_headless()
    {
        var pixels = Enumerable.Repeat((byte)255, 8 * 4 * 4).ToArray();
        var sprite = new Sprite("bar", 8, 4, pixels, new Vector2(0.5f, 0f), 4f);

        sprite.ReleasePixels();

        Assert.False(sprite.HasPixels);
        Assert.Empty(sprite.Pixels);
        // 8 by 4 pixels at 4 a unit make 2 by 1 units. Size and pivot outlive the pixels, so
        // layout can go on using the sprite.
        Assert.Equal((8, 4, new Vector2(2f, 1f), new Vector2(0.5f, 0f)), (sprite.Width, sprite.Height, sprite.Size, sprite.Pivot));
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(16, 16) });
        host.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.Black;
        host.CreateObject("bar").AddComponent<SpriteRenderer>().Sprite = sprite;
        host.RunFrame(1 / 60f);
        // Releasing the pixels does not take the sprite out of the draw list; the renderer has to
        // cope with an item without any.
        Assert.Equal(1, host.DrawList.Count);
        using var renderer = new SkiaDrawListRenderer(null);
        using var picture = renderer.Render(host.DrawList);
        Assert.Equal(SkiaSharp.SKColors.Black, picture.GetPixel(8, 8));
    }

    [Fact]
    public void A_sprite_painted_when_drawn_paints_once_at_its_first_draw_and_not_before()
    {
        var paints = 0;
        var sprite = SpritePainter.PaintWhenDrawn("dot", 4, 4, canvas =>
        {
            paints++;
            canvas.Clear(SkiaSharp.SKColors.Red);
        });
        using var host = TestHost.Create(new HostOptions { Backend = new NullBackend(16, 16) });
        host.CreateObject("dot").AddComponent<SpriteRenderer>().Sprite = sprite;
        host.RunFrame(1 / 60f);

        // Running the frame only lists the sprite. It already reports pixels although none have
        // been painted.
        Assert.Equal(0, paints);
        Assert.True(sprite.HasPixels);
        using var renderer = new SkiaDrawListRenderer(null);
        using var first = renderer.Render(host.DrawList);
        // The second render reuses what the first one painted, so the counter stays at one.
        using var second = renderer.Render(host.DrawList);
        Assert.Equal(1, paints);
        Assert.Equal([255, 0, 0, 255], sprite.Pixels[..4]);
    }

    [Fact]
    public void A_sprite_with_a_painter_paints_its_pixels_again_after_they_were_released()
    {
        var paints = 0;
        var eager = SpritePainter.Paint("dot", 4, 4, canvas =>
        {
            paints++;
            canvas.Clear(SkiaSharp.SKColors.Red);
        });
        var lazy = SpritePainter.PaintWhenDrawn("dot", 4, 4, canvas =>
        {
            paints++;
            canvas.Clear(SkiaSharp.SKColors.Red);
        });
        // Reading the pixels paints the lazy sprite, so both start with one paint each.
        _ = lazy.Pixels;

        eager.ReleasePixels();
        lazy.ReleasePixels();

        // Releasing paints nothing. Both sprites still report pixels because their painters can
        // make them again, and the two reads below raise the count from 2 to 4.
        Assert.Equal(2, paints);
        Assert.True(eager.HasPixels && lazy.HasPixels);
        Assert.Equal([255, 0, 0, 255], eager.Pixels[..4]);
        Assert.Equal([255, 0, 0, 255], lazy.Pixels[..4]);
        Assert.Equal(4, paints);
    }

    [Fact]
    public void A_repaint_with_a_picture_left_for_later_is_painted_when_next_drawn()
    {
        var sprite = new Sprite("dot", 4, 4, new byte[4 * 4 * 4], Vector2.Zero, 4f);
        var paints = 0;

        sprite.Repaint(SpritePainter.PaintWhenDrawn("dot", 4, 4, canvas =>
        {
            paints++;
            canvas.Clear(SkiaSharp.SKColors.Blue);
        }));

        // The repaint raises the version at once, while the painting itself waits.
        Assert.Equal((1, 0), (sprite.Version, paints));
        // Reading the pixels sets off the waiting paint, with no host or renderer involved. The
        // bytes run red, green, blue, alpha.
        Assert.Equal([0, 0, 255, 255], sprite.Pixels[..4]);
        Assert.Equal(1, paints);
    }
}
