/*
 * Builds a GameCatalog on a test host and checks that its art is complete, so that a ball type
 * without a picture of its own, or an icon without a sprite, fails here.
 */
using App.Catalog;
using Engine;
using GameComponents.Levels;

namespace App.Tests.Catalog;

public sealed class GameCatalogTests
{
    [Fact]
    public void Every_type_has_a_template_with_its_own_picture_and_every_icon_is_painted()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var catalog = new GameCatalog(host);

        var sprites = catalog.Balls.All.Select(type => catalog.BallTemplateStore.GetBall(type)?.CurrentSprite).ToList();
        Assert.All(sprites, Assert.NotNull);
        // Two types sharing one sprite would make the distinct count smaller.
        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        foreach (var icon in Enum.GetValues<BallLevelIcon>())
        {
            // Ties each sprite to its enum value by name: for a value Foo, both Foo and FooIcon
            // pass.
            Assert.Equal(icon.ToString(), catalog.BallLevelIconStore.GetSprite(icon)!.Name.Replace("Icon", string.Empty, StringComparison.Ordinal));
        }

        var alien = catalog.BallTemplateStore.GetBall(catalog.Balls.Special.AlienBall);
        Assert.Equal(2, alien!.otherSlotTransforms.Length);
        Assert.True(catalog.LevelStore.LevelCount >= 12);
    }

    [Fact]
    public void Plain_balls_are_opaque_in_the_middle_and_clear_in_the_corners()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var catalog = new GameCatalog(host);
        foreach (var colour in catalog.Balls.Colors)
        {
            var sprite = catalog.BallTemplateStore.GetBall(colour)!.CurrentSprite!;
            Assert.Equal(255, Alpha(sprite, sprite.Width / 2, (sprite.Height / 2) + 30));
            Assert.Equal(0, Alpha(sprite, 0, 0));
        }
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: in a sprite 100 wide, (2, 1) is
    /// pixel 102 and its alpha is byte 411.
    /// </summary>
    private static byte Alpha(Sprite sprite, int x, int y) => sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3];
}
