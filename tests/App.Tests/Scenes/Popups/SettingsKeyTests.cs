/*
 * Checks that the P key opens and then closes the settings that belong to the current scene, on
 * the map and in a level, and leaves the other scene's settings closed.
 */
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class SettingsKeyTests
{
    [Fact]
    public void On_the_map_p_opens_and_closes_the_maps_settings_and_not_the_levels()
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();

        Tap(game.Host, Key.P);
        Assert.True(popups.MapSettings.Showing);
        Assert.False(popups.Settings.Showing);

        // The same key must now close what it opened, so a handler that can only open would fail
        // here.
        Tap(game.Host, Key.P);
        Assert.False(popups.MapSettings.Showing);
        Assert.False(popups.Settings.Showing);
    }

    [Fact]
    public void In_a_level_p_opens_and_closes_the_levels_settings_and_not_the_maps()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Scene.Popups!;

        Tap(game.Host, Key.P);
        Assert.True(popups.Settings.Showing);
        Assert.False(popups.MapSettings.Showing);

        Tap(game.Host, Key.P);
        Assert.False(popups.Settings.Showing);
        Assert.False(popups.MapSettings.Showing);
    }

    private static void Tap(GameHost host, Key key)
    {
        host.Input.TapKey(key);
        // The tap is handled while frames run, so the popup's state is read after them.
        host.RunFrames(2);
    }
}
