/*
 * Follows the way from the map to the versus menu and back, with a real click in and the menu's
 * own button out. The map and the versus scene take turns: while one is open, the flow's property
 * for the other is null.
 */
using System.Numerics;
using App.Tests.Scenes.Map;
using Engine;

namespace App.Tests.Scenes.Versus;

public sealed class VersusMapTests
{
    [Fact]
    public void The_maps_versus_button_opens_the_versus_menu_whose_back_goes_to_the_map_again()
    {
        using var game = new MapGame(levelsWon: 3);
        game.OpenTheMapAndCloseTheStartPopup();
        var button = game.Scene.VersusButton!.GetComponent<UiRect>()!;

        var centre = Vector2.Transform(Vector2.Zero, button.ToScreen);
        game.Host.Input.PressPointer(centre);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(centre);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Versus is { } versus && versus.Windows.Menu.Popup.Showing, MapGame.FrameLimit), "the versus menu never opened");
        game.Host.RunFrames(30);
        var window = game.Root.Flow.Versus!.Windows.Menu.Popup.GetComponent<Packs.UiKitPack.KitWindow>()!;
        // The 30 frames before this let the window finish fading in; full alpha shows that it is
        // not stuck halfway.
        Assert.Equal(1f, window.group!.Alpha);
        Assert.Null(game.Root.Flow.Map);

        game.Root.Flow.Versus!.Windows.Menu.Map.button!.OnClick.Invoke();
        game.WaitForTheMap();
        Assert.Null(game.Root.Flow.Versus);
    }
}
