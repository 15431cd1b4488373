/*
 * Drives the keyboard and gamepad through the host's input and checks which settings popup reacts
 * in a level and on the map. Both scenes offer a Settings and a MapSettings popup through the same
 * popups object, so the tests look at both after a press to catch the wrong one opening. The two
 * theories run once for each entry of MenuInputs, and PressMenu turns that entry into a key tap or
 * a pad press.
 */
using System.Numerics;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Engine;

namespace App.Tests.Scenes.Popups;

/// <summary>P and the pad's Start open the menu of the scene they are pressed in, and only that one.</summary>
public sealed class MenuInputTests
{
    /// <summary>
    /// These strings are matched in PressMenu, where "P" means the key and any other value falls
    /// through to the pad's Start.
    /// </summary>
    public static TheoryData<string> MenuInputs => ["P", "Start"];

    [Theory]
    [MemberData(nameof(MenuInputs))]
    public void In_a_level_the_menu_input_opens_and_closes_the_levels_settings_and_not_the_maps(string menu)
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Scene.Popups!;

        PressMenu(game.Host, menu);
        Assert.True(popups.Settings.Showing);
        Assert.False(popups.MapSettings.Showing);
        Assert.False(popups.Quit.Showing);

        PressMenu(game.Host, menu);
        Assert.False(popups.Settings.Showing);
        Assert.False(popups.MapSettings.Showing);
    }

    [Theory]
    [MemberData(nameof(MenuInputs))]
    public void On_the_map_the_menu_input_opens_and_closes_the_maps_settings_and_not_the_levels(string menu)
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();

        PressMenu(game.Host, menu);
        Assert.True(popups.MapSettings.Showing);
        Assert.False(popups.Settings.Showing);
        Assert.False(popups.Quit.Showing);

        PressMenu(game.Host, menu);
        Assert.False(popups.MapSettings.Showing);
        Assert.False(popups.Settings.Showing);
    }

    [Fact]
    public void The_pads_b_still_asks_to_quit_after_start_closed_the_settings()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Scene.Popups!;
        // The first press opens the settings and the second closes them, so B arrives with no
        // settings popup left to take it.
        Press(game.Host, GamepadButton.Start);
        Press(game.Host, GamepadButton.Start);

        Press(game.Host, GamepadButton.B);

        Assert.True(popups.Quit.Showing);
        Assert.False(popups.Settings.Showing);
    }

    [Fact]
    public void The_d_pad_moves_the_focus_of_an_open_popup()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        Press(game.Host, GamepadButton.Start);
        var window = game.Scene.Popups!.Settings.SceneObject.GetComponent<Packs.UiKitPack.KitWindow>()!;
        // Remembered as the reference: one step down must leave it and one step up must come back
        // to the same object.
        var first = window.focus!.Focused;

        Press(game.Host, GamepadButton.DPadDown);
        var next = window.focus.Focused;
        Press(game.Host, GamepadButton.DPadUp);

        Assert.NotSame(first, next);
        Assert.Same(first, window.focus.Focused);
    }

    private static void PressMenu(GameHost host, string menu)
    {
        if (menu == "P")
        {
            host.Input.TapKey(Key.P);
            // Frames have to run after the tap, because the input is handled while the host runs
            // and not inside TapKey.
            host.RunFrames(2);
        }
        else
        {
            Press(host, GamepadButton.Start);
        }
    }

    /// <summary>The button goes down for one poll and up at the next, as a pad reports it.</summary>
    private static void Press(GameHost host, GamepadButton button)
    {
        host.Input.SetGamepad(Vector2.Zero, [button]);
        host.RunFrame(1f / 60f);
        // Without the release the button would still be held, and a second Press of the same
        // button would not be a new press.
        host.Input.SetGamepad(Vector2.Zero, []);
        host.RunFrames(2);
    }
}
