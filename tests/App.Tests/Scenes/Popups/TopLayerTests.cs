/*
 * Checks that keys and clicks stop at the topmost layer, on both the level and the map. The tests
 * share one pattern: bring up a cover, send input, assert that what lies below did not react, then
 * in most cases remove the cover and send the same input again. That second half is the control,
 * since a key that does nothing anyway would pass the first half for no reason. ShowCard puts up
 * the ad card, and Ring takes a copy of the launcher's balls to compare before and after.
 */
using System.Numerics;
using App.Ads;
using App.Scenes.Level;
using App.Tests.Scenes.Level;
using App.Tests.Scenes.Map;
using Engine;
using Packs.AdsManager;

namespace App.Tests.Scenes.Popups;

/// <summary>The layer on top (an ad's card, a popup, the keys help) owns every key and click; nothing reaches what it covers.</summary>
public sealed class TopLayerTests
{
    /// <summary>
    /// Each of these keys closes the open settings when no card is up, which the end of the test
    /// below confirms. A key without that effect does not belong in the list.
    /// </summary>
    public static TheoryData<Key> KeysUnderTheCard => [Key.Enter, Key.Space, Key.Escape, Key.P];

    [Theory]
    [MemberData(nameof(KeysUnderTheCard))]
    public void An_ad_card_over_the_levels_settings_keeps_the_key_from_them_until_it_closes(Key key)
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var popups = game.Current.Popups!;
        var screen = ShowCard(game.Host, AdFormat.Interstitial);

        // The settings open after the card, under it, as a popup of the scene may while an ad shows.
        popups.Settings.Open();
        game.Host.RunFrames(15);
        Assert.True(popups.Settings.Showing);

        game.Tap(key);
        game.Host.RunFrames(15);
        Assert.True(popups.Settings.Showing, $"{key} reached the settings under the card");
        Assert.False(popups.Quit.Showing, $"{key} opened the quit question under the card");

        // The card is closed by a direct call, so no key or click is spent on it that could also
        // reach the settings.
        screen.TriggerClose();
        game.Host.RunFrames(2);
        game.Tap(key);
        game.Host.RunFrames(15);
        Assert.False(popups.Settings.Showing, $"{key} does nothing to the settings even without the card");
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void An_ad_card_between_levels_keeps_the_key_from_the_start_popup_under_it(Key key)
    {
        using var game = new MapGame(levelsWon: 4);
        game.OpenTheMapAndCloseTheStartPopup();
        var screen = ShowCard(game.Host, AdFormat.Interstitial);

        // The next level's popup opens while the between-levels card is up.
        game.Map.OnClickNode(4);
        game.Host.RunFrames(20);
        Assert.True(game.Scene.Popups.LevelStart.Showing);

        game.Host.Input.TapKey(key);
        game.Host.RunFrames(20);
        // Pressing Play starts the screen fade, so the fader tells whether the key got through to
        // the popup.
        Assert.False(game.Root.Fader.Instance!.Fading, $"{key} pressed Play under the card");

        screen.TriggerClose();
        game.Host.RunFrames(2);
        game.Host.Input.TapKey(key);
        game.Host.RunFrames(2);
        Assert.True(game.Root.Fader.Instance.Fading, $"{key} does not press Play even without the card");
    }

    [Fact]
    public void Closing_a_card_whose_close_button_lies_over_the_launcher_leaves_the_launchers_balls_as_they_were()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var launcher = game.Current.Launcher;
        var screen = ShowCard(game.Host, AdFormat.Rewarded);
        game.Host.RunFrames(15);
        var close = screen.close!.SceneObject.GetComponent<UiRect>()!;
        var at = Vector2.Transform(Vector2.Zero, close.ToScreen);
        var world = game.Host.MainCamera!.ScreenToWorldPoint(new Vector3(at, 0f));
        // Guards the test's own premise. The click point is turned from screen to world and must
        // lie within the launcher's swap radius; farther away, a click that leaked through the
        // card would swap nothing and the test would pass without proving anything.
        Assert.True(Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(launcher.WorldPosition.X, launcher.WorldPosition.Y)) <= LevelSettings.SwapTouchRadius, "the card's Close no longer lies over the launcher, so this click tells nothing");
        // Ring returns a new list, so this snapshot stays as it is when the launcher turns its
        // balls.
        var before = Ring(launcher);

        game.Host.Input.PressPointer(at);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(at);
        // The wait after the release lets a swap that was wrongly started show up in the ring.
        game.Host.RunFrames(30);

        Assert.False(screen.Busy, "the click did not close the card");
        Assert.Equal(before, Ring(launcher));
    }

    [Fact]
    public void The_keys_help_keeps_the_aim_keys_and_the_clicks_from_the_level_and_escape_or_a_click_hides_it()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(1);
        // KeysHelp is looked for on the scene's root objects, not their children, and Single fails
        // unless exactly one of them has it.
        var help = game.Current.Scene.RootObjects.Select(o => o.GetComponent<KeysHelp>()).Single(c => c is not null)!;
        var launcher = game.Current.Launcher;
        game.Tap(Key.F1);
        Assert.True(help.Showing);
        var before = Ring(launcher);

        game.Tap(Key.Space);
        game.Tap(Key.X);
        // Thirty frames give a shot or a swap time to change the ring before it is compared.
        game.Host.RunFrames(30);
        Assert.Equal(before, Ring(launcher));
        Assert.False(game.Current.Popups!.Quit.Showing);

        game.Tap(Key.Escape);
        Assert.False(help.Showing);
        Assert.False(game.Current.Popups.Quit.Showing, "the Escape that hid the help also asked to quit");

        game.Tap(Key.F1);
        game.Host.RunFrames(2);
        // The middle of a 540 by 960 view, away from any particular button: a click hides the help
        // wherever it lands.
        var centre = new Vector2(270f, 480f);
        game.Host.Input.PressPointer(centre);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(centre);
        game.Host.RunFrames(2);
        Assert.False(help.Showing);
        Assert.Equal(before, Ring(launcher));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Alt_and_enter_on_the_map_is_the_window_s_chord_and_never_a_plain_enter(bool popupUp)
    {
        using var game = new MapGame(levelsWon: 4);
        var popups = game.OpenTheMapAndCloseTheStartPopup();
        if (popupUp)
        {
            game.Map.OnClickNode(2);
            game.Host.RunFrames(20);
            Assert.True(popups.LevelStart.Showing);
        }

        // Alt goes down a frame before Enter and comes up a frame after, so the Enter is handled
        // while Alt is held.
        game.Host.Input.PressKey(Key.LeftAlt);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.TapKey(Key.Enter);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleaseKey(Key.LeftAlt);
        game.Host.RunFrames(20);

        // One check covers both cases: without a popup the chord must not open one, and with a
        // popup it must not close it.
        Assert.Equal(popupUp, popups.LevelStart.Showing);
        Assert.False(game.Root.Fader.Instance!.Fading, "Alt+Enter pressed Play");

        game.Host.Input.TapKey(Key.Enter);
        game.Host.RunFrames(2);
        // The control for both cases: a plain Enter presses Play when the popup is up, and opens
        // the level start popup when it is not.
        Assert.True(popupUp ? game.Root.Fader.Instance.Fading : popups.LevelStart.Showing, "a plain Enter does nothing here either");
    }

    private static HouseAdScreen ShowCard(GameHost host, AdFormat format)
    {
        var screen = host.Services.Get<HouseAds>().Screen;
        // Present must accept the card. If it refused, nothing would cover the scene and the tests
        // would be checking uncovered input, so the helper fails at once.
        Assert.True(screen.Present(new HouseAd(format, HouseCreative.StarLevels, screen)));
        host.RunFrames(2);
        return screen;
    }

    /// <summary>The ring's balls in slot order: a swap turns them, whatever their colours.</summary>
    private static List<GameComponents.GameView.BallStore.BallView> Ring(GameComponents.GameView.Canon.CanonView launcher) => [.. launcher.Balls];
}
