/*
 * Checks that gamepad buttons open, close and move through popups, both in a level and on the map.
 * Each test brings its scene to a playable state, sends buttons through Press and reads which
 * popups are showing.
 */
using System.Numerics;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class GamepadMenuTests
{
    [Fact]
    public void In_a_level_start_opens_and_closes_the_settings_and_b_still_asks_to_quit()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Scene.Popups!;

        Press(game.Host, GamepadButton.Start);
        Assert.True(popups.Settings.Showing);
        Assert.False(popups.Quit.Showing);

        // The same button again closes the popup, which works only if the release in between was
        // seen.
        Press(game.Host, GamepadButton.Start);
        Assert.False(popups.Settings.Showing);

        Press(game.Host, GamepadButton.B);
        Assert.True(popups.Quit.Showing);
        Assert.False(popups.Settings.Showing);
    }

    [Fact]
    public void On_the_map_start_opens_the_maps_settings()
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();

        Press(game.Host, GamepadButton.Start);

        Assert.True(popups.MapSettings.Showing);
        // The level's settings and the map's are separate popups in one set, so the test also
        // makes sure that the wrong one stayed closed.
        Assert.False(popups.Settings.Showing);
        Assert.False(popups.Quit.Showing);
    }

    [Fact]
    public void The_d_pad_moves_the_focus_of_an_open_popup()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        Press(game.Host, GamepadButton.Start);
        var window = game.Scene.Popups!.Settings.SceneObject.GetComponent<Packs.UiKitPack.KitWindow>()!;
        // Focus is compared by reference, so Up has to return to the very same object and not just
        // to a similar one.
        var first = window.focus!.Focused;

        Press(game.Host, GamepadButton.DPadDown);
        var next = window.focus.Focused;
        Press(game.Host, GamepadButton.DPadUp);

        Assert.NotSame(first, next);
        Assert.Same(first, window.focus.Focused);
    }

    /// <summary>The button goes down for one poll and up at the next, as a pad reports it.</summary>
    private static void Press(GameHost host, GamepadButton button)
    {
        host.Input.SetGamepad(Vector2.Zero, [button]);
        host.RunFrame(1f / 60f);
        // The empty button list gets frames of its own, so the next Press of the same button
        // counts as a new one and not as a hold; the second frame gives popups time to respond.
        host.Input.SetGamepad(Vector2.Zero, []);
        host.RunFrames(2);
    }
}
