/*
 * Checks that the Keys line in the settings, both on a level and on the map, opens the keys help
 * on top and that closing it returns to the settings. The level is driven by keyboard and the map
 * by gamepad, with frames run after each step for the popups to open. TextsUnder reads the lines
 * of a panel, and Press turns a gamepad button into a press and a release.
 */
using System.Numerics;
using App.Scenes.Level;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class KeysLineTests
{
    [Fact]
    public void The_level_settings_keys_line_shows_the_same_help_as_f1_over_the_settings_and_close_goes_back_to_them()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Scene.Popups!;
        game.Tap(Key.P);
        game.Host.RunFrames(15);

        // Close is focused when the settings open; Replay, Home, then Keys lie above it.
        game.Tap(Key.Up);
        game.Tap(Key.Up);
        game.Tap(Key.Up);
        game.Tap(Key.Enter);
        game.Host.RunFrames(15);

        Assert.True(popups.Settings.Showing);
        Assert.True(popups.KeysHelp.Showing);
        var f1 = game.Scene.Scene.RootObjects.Select(o => o.GetComponent<KeysHelp>()).Single(c => c is not null)!;
        var f1Lines = TextsUnder(f1.panel!);
        // The popup may hold texts of its own besides the help, so only lines that F1's panel also
        // has are kept. They must then match in content and order.
        Assert.Equal(f1Lines, TextsUnder(popups.KeysHelp.SceneObject).Where(f1Lines.Contains));
        Assert.Contains(game.Text(TextKeys.HelpPadMenu), f1Lines);
        // Being in the popup's tree is not enough; the line must also reach the draw list.
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Text(TextKeys.HelpPadMenu));

        game.Tap(Key.Enter);
        game.Host.RunFrames(15);
        Assert.False(popups.KeysHelp.Showing);
        Assert.True(popups.Settings.Showing);
    }

    [Fact]
    public void The_maps_settings_have_the_keys_line_too_and_a_gamepad_reaches_it()
    {
        using var game = new MapGame(levelsWon: 3);
        var popups = game.OpenTheMapAndCloseTheStartPopup();

        Press(game.Host, GamepadButton.Start);
        game.Host.RunFrames(15);
        // On the map two steps up reach the Keys line, where the level's settings need three.
        Press(game.Host, GamepadButton.DPadUp);
        Press(game.Host, GamepadButton.DPadUp);
        Press(game.Host, GamepadButton.A);
        game.Host.RunFrames(15);

        Assert.True(popups.MapSettings.Showing);
        Assert.True(popups.KeysHelp.Showing);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == game.Root.Catalog.Texts.Get(TextKeys.HelpShoot));

        // B closes only the help on top, so the settings below must still be showing.
        Press(game.Host, GamepadButton.B);
        Assert.False(popups.KeysHelp.Showing);
        Assert.True(popups.MapSettings.Showing);
    }

    private static List<string> TextsUnder(SceneObject root)
    {
        var texts = new List<UiText>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        return [.. texts.Select(text => text.Text).Where(text => text.Length > 0)];
    }

    private static void Press(GameHost host, GamepadButton button)
    {
        // The button is held for one frame and then released, so that two presses of the same
        // button, like the two steps up above, count as two.
        host.Input.SetGamepad(Vector2.Zero, [button]);
        host.RunFrame(1f / 60f);
        host.Input.SetGamepad(Vector2.Zero, []);
        host.RunFrames(2);
    }
}
