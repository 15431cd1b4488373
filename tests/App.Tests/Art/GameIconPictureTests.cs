/*
 * Paints the icon at each listed size and samples its alpha: two opposite corners must be clear,
 * while the centre and a point near one edge must be opaque.
 */
using App.Art;

namespace App.Tests.Art;

public sealed class GameIconPictureTests
{
    public static TheoryData<int> Sizes => [.. GameIconPicture.Sizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_icon_fills_a_rounded_tile_at_every_size(int size)
    {
        var icon = GameIconPicture.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
        Assert.Equal(255, Alpha(icon, size / 2, size / 10));
    }

    /// <summary>
    /// Four bytes per pixel, alpha last: at width 16, (2, 1) reads byte (16 + 2) * 4 + 3 = 75.
    /// </summary>
    private static byte Alpha(Engine.Sprite icon, int x, int y) => icon.Pixels[(((y * icon.Width) + x) * 4) + 3];
}
