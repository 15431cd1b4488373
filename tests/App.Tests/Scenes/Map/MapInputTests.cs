/*
 * Drives the map by pointer, wheel, keys and gamepad, and checks the camera, the chosen node and
 * the popups that result. Most tests start from OnTheMapWithNoPopup, since an open popup keeps
 * input from the map. Input is queued on the host and acted on when a frame runs, which is why Tap
 * and Press run frames themselves and the pointer tests do so by hand. Pointer targets come from
 * projecting a node or a UI rectangle to screen pixels. The camera's height is read from
 * Map.CameraY and the chosen level from Scene.Keys.
 */
using System.Numerics;
using Engine;
using GameComponents.Maps;

namespace App.Tests.Scenes.Map;

public sealed class MapInputTests
{
    [Fact]
    public void A_tap_on_a_node_opens_its_popup_and_a_drag_that_starts_on_it_only_scrolls()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        var input = game.Host.Input;
        var at = ScreenOf(game, 3);

        // The press gets a frame of its own before the pointer moves, so the game first sees it
        // land on the node and then turn into a drag.
        input.PressPointer(at);
        game.Host.RunFrame(1f / 60f);
        input.MovePointer(at + new Vector2(0f, 80f));
        game.Host.RunFrame(1f / 60f);
        var before = game.Map.CameraY;
        input.ReleasePointer(at + new Vector2(0f, 80f));
        game.Host.RunFrame(1f / 60f);
        Assert.False(game.Scene.Popups.LevelStart.Showing);
        Assert.True(game.Map.CameraY < before + 0.01f, "the drag up did not scroll the map down");
        // Gives any scrolling left over from the drag time to end before the node is aimed at
        // again.
        game.Host.RunFrames(120);

        // Measured anew, because scrolling moves the node on the screen.
        at = ScreenOf(game, 3);
        // Pressed and released at one point with no frame between, which must still count as a
        // tap.
        input.PressPointer(at);
        input.ReleasePointer(at);
        game.Host.RunFrames(2);
        Assert.True(game.Scene.Popups.LevelStart.Showing, "the tap did not open the popup");
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Level 4");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    public void The_gear_in_the_top_right_corner_opens_the_maps_settings_and_the_click_stays_off_the_map(int width, int height)
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5, width, height);
        var gear = game.Scene.SettingsButton;
        var rect = gear.GetComponent<UiRect>()!;
        // Screen points count up from the bottom left, as the pointer's do.
        var one = Vector2.Transform(new Vector2(rect.LocalRect.X, rect.LocalRect.Y), rect.ToScreen);
        var other = Vector2.Transform(new Vector2(rect.LocalRect.XMax, rect.LocalRect.YMax), rect.ToScreen);
        // The rectangle's local origin on the screen, used as the point to press.
        var at = Vector2.Transform(Vector2.Zero, rect.ToScreen);
        // The gap to the window's edge may be at most a twentieth of its side: 27 pixels across
        // and 48 down in the 540x960 window.
        Assert.InRange(width - MathF.Max(one.X, other.X), 0f, 0.05f * width);
        Assert.InRange(height - MathF.Max(one.Y, other.Y), 0f, 0.05f * height);
        var camera = game.Map.CameraY;

        game.Host.Input.PressPointer(at);
        // Held for a few frames, so that the shrinking can be seen before the release.
        game.Host.RunFrames(3);
        Assert.True(gear.Transform.LocalScale.X < 1f, "the press did not zoom the gear");
        game.Host.Input.ReleasePointer(at);
        game.Host.RunFrames(2);

        Assert.True(game.Scene.Popups.MapSettings.Showing);
        Assert.False(game.Scene.Popups.LevelStart.Showing);
        Assert.Equal(camera, game.Map.CameraY, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_the_gear_does_not_scroll_the_map_or_open_anything()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        var rect = game.Scene.SettingsButton.GetComponent<UiRect>()!;
        var at = Vector2.Transform(Vector2.Zero, rect.ToScreen);
        var camera = game.Map.CameraY;

        game.Host.Input.PressPointer(at);
        game.Host.RunFrame(1f / 60f);
        // Ends far outside the gear, over the map, so the map stays still only if the whole drag
        // belongs to the gear it began on.
        game.Host.Input.MovePointer(at + new Vector2(-200f, 400f));
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(at + new Vector2(-200f, 400f));
        // Leaves time for a delayed scroll or popup to show itself.
        game.Host.RunFrames(60);

        Assert.Equal(camera, game.Map.CameraY, 3);
        Assert.Empty(game.Scene.Popups.Manager.GetShowingPopup);
    }

    [Fact]
    public void End_Home_and_the_page_keys_and_the_wheel_scroll_the_map()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 14);
        var map = game.Map;

        Tap(game, Key.Home);
        game.Host.RunFrame(1f / 60f);
        Assert.NotNull(map.FindNode(0));
        var low = map.CameraY;
        Tap(game, Key.PageUp);
        // A page is four fifths of the visible height, which is twice the orthographic size: with
        // a size of 5 the view is 10 units high and a page moves 8.
        Assert.Equal(low + (2f * map.camView!.OrthographicSize * 0.8f), map.CameraY, 3);
        game.Host.Input.AddScroll(-2f);
        game.Host.RunFrame(1f / 60f);
        // Two notches down take two wheel steps off the height reached by the page.
        Assert.Equal(low + (2f * map.camView.OrthographicSize * 0.8f) - (2f * game.Scene.Keys.wheelStep), map.CameraY, 3);
        Tap(game, Key.PageDown);
        // The camera is less than one page above the bottom here, so these two go past it and must
        // stop exactly at the lowest height.
        Tap(game, Key.PageDown);
        Assert.Equal(low, map.CameraY, 3);

        Tap(game, Key.End);
        game.Host.RunFrame(1f / 60f);
        // End centres the camera on the furthest level, index 14 after fourteen wins.
        Assert.Equal(map.FindNode(14)!.Transform.Position.Y, map.CameraY, 3);
    }

    [Fact]
    public void The_arrow_keys_choose_a_node_which_the_marker_rings_and_enter_opens_it()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        var keys = game.Scene.Keys;

        // With nothing chosen yet, the first arrow only picks the furthest level, whatever its
        // direction.
        Tap(game, Key.Down);
        Assert.Equal(5, keys.SelectedLevel);
        Tap(game, Key.Down);
        Tap(game, Key.Left);
        Tap(game, Key.Up);
        // From 5, Down gives 4, Left gives 3 and Up gives 4 again.
        Assert.Equal(4, keys.SelectedLevel);
        Assert.True(keys.selectionMarker!.ActiveSelf);
        Assert.Equal(game.Map.FindNode(4)!.Transform.Position, keys.selectionMarker.Transform.Position);

        Tap(game, Key.Enter);
        Assert.True(game.Scene.Popups.LevelStart.Showing);
        game.Host.RunFrame(1f / 60f);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Level 5");
        // While the popup is open the arrows must not move the choice behind it.
        Tap(game, Key.Down);
        Assert.Equal(4, keys.SelectedLevel);
    }

    [Fact]
    public void The_d_pad_chooses_a_node_as_the_arrows_do_and_a_opens_it()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        var keys = game.Scene.Keys;

        Press(game, GamepadButton.DPadDown);
        Assert.Equal(5, keys.SelectedLevel);
        Press(game, GamepadButton.DPadDown);
        Press(game, GamepadButton.DPadLeft);
        // The first press picks 5; the next Down and Left step back to 4 and 3. Up and Right then
        // lead forward to 5 again.
        Assert.Equal(3, keys.SelectedLevel);
        Press(game, GamepadButton.DPadUp);
        Press(game, GamepadButton.DPadRight);
        Assert.Equal(5, keys.SelectedLevel);
        Assert.Equal(game.Map.FindNode(5)!.Transform.Position, keys.selectionMarker!.Transform.Position);

        Press(game, GamepadButton.A);
        Assert.True(game.Scene.Popups.LevelStart.Showing);
        game.Host.RunFrame(1f / 60f);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Level 6");
        Press(game, GamepadButton.DPadDown);
        Assert.Equal(5, keys.SelectedLevel);
    }

    [Fact]
    public void Results_past_the_shipped_levels_show_the_last_shipped_level_as_the_furthest()
    {
        using var game = new MapGame(levelsWon: 0);
        // Stores wins for thirty levels more than the catalog holds, so the furthest level has to
        // be capped at the last one that exists.
        for (var level = 0; level < game.LevelCount + 30; level++)
        {
            game.Root.Variables.LevelResults.SetData(level, new LevelResultData { star = 3 });
        }

        game.StartAndPressPlay();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map?.Popups is { LevelStart.Showing: true }, MapGame.FrameLimit), "the furthest level's popup never opened");
        game.Host.RunFrame(1f / 60f);

        var last = game.LevelCount - 1;
        Assert.Equal(last, game.Map.LatestLevelIndex);
        Assert.True(((LevelNodeView)game.Map.FindNode(last)!).currentGroup!.ActiveSelf);
        Assert.Null(game.Map.FindNode(last + 1));
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == $"Level {last + 1}");
        // Far more than the map's height, so the camera is stopped by its upper limit.
        game.Map.ScrollBy(1000f);
        var high = game.Map.ShowingSegments.MaxBy(s => s.Position.Y)!;
        // CameraY is the middle of the view, so it stops half a view and the margin below the top.
        // With a top at 100 and a size of 5, that is 95 less LimitMargin.
        Assert.Equal(high.TopPoint.Y - game.Map.camView!.OrthographicSize - MapAreaView.LimitMargin, game.Map.CameraY, 3);
    }

    [Fact]
    public void A_tap_on_the_ship_offers_the_level_it_is_moored_at()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        // Aims at the ship's first child instead of the ship's own position, which is the one that
        // matches its node.
        var ship = game.Map.shipView!.Transform.GetChild(0).Position;
        var screen = game.Map.camView!.WorldToScreenPoint(ship);
        var at = new Vector2(screen.X, screen.Y);

        game.Host.Input.PressPointer(at);
        game.Host.Input.ReleasePointer(at);
        game.Host.RunFrames(2);

        Assert.True(game.Scene.Popups.LevelStart.Showing, "the tap on the ship opened nothing");
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Level 6");
    }

    [Fact]
    public void F1_shows_the_keys_over_the_map_and_hides_them_and_leaves_an_open_popup_alone()
    {
        using var game = OnTheMapWithNoPopup(levelsWon: 5);
        var popups = game.Scene.Popups;

        game.Host.Input.TapKey(Key.F1);
        game.Host.RunFrames(20);
        Assert.True(popups.KeysHelp.Showing, "F1 did not show the keys on the map");
        game.Host.Input.TapKey(Key.F1);
        game.Host.RunFrames(20);
        Assert.False(popups.KeysHelp.Showing, "F1 did not hide the keys again");

        // With another popup open, F1 must not put the key help on top of it.
        popups.MapSettings.Open();
        game.Host.RunFrames(20);
        game.Host.Input.TapKey(Key.F1);
        game.Host.RunFrames(20);
        Assert.False(popups.KeysHelp.Showing, "F1 reached past the open settings");
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static MapGame OnTheMapWithNoPopup(int levelsWon, int width = 540, int height = 960)
    {
        var game = new MapGame(levelsWon, width, height);
        game.OpenTheMapAndCloseTheStartPopup();
        return game;
    }

    /// <summary>
    /// The node's place in screen pixels at this moment; it is out of date once the camera moves.
    /// Throws if the map has no node for the level.
    /// </summary>
    private static Vector2 ScreenOf(MapGame game, int levelIndex)
    {
        var node = game.Map.FindNode(levelIndex) ?? throw new InvalidOperationException($"Level {levelIndex} is not on the map.");
        var screen = game.Map.camView!.WorldToScreenPoint(node.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The button goes down for one poll and up at the next, as a pad reports it.</summary>
    private static void Press(MapGame game, GamepadButton button)
    {
        // The pad's state holds until it is set again, so the empty state and its frame are needed
        // for a second press of the same button to count as new.
        game.Host.Input.SetGamepad(Vector2.Zero, [button]);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.SetGamepad(Vector2.Zero, []);
        game.Host.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Runs one frame, so that the key has been handled when the test reads the outcome.
    /// </summary>
    private static void Tap(MapGame game, Key key)
    {
        game.Host.Input.TapKey(key);
        game.Host.RunFrame(1f / 60f);
    }
}
