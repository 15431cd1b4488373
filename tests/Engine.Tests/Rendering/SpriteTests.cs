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
        Assert.Equal((8, 4, new Vector2(2f, 1f), new Vector2(0.5f, 0f)), (sprite.Width, sprite.Height, sprite.Size, sprite.Pivot));
        using var host = new GameHost(new HostOptions { Backend = new NullBackend(16, 16) });
        host.CreateObject("camera").AddComponent<Camera>().BackgroundColor = Color.Black;
        host.CreateObject("bar").AddComponent<SpriteRenderer>().Sprite = sprite;
        host.RunFrame(1 / 60f);
        Assert.Equal(1, host.DrawList.Count);
        using var renderer = new SkiaDrawListRenderer(null);
        using var picture = renderer.Render(host.DrawList);
        Assert.Equal(SkiaSharp.SKColors.Black, picture.GetPixel(8, 8));
    }
}
