/*
 * Closes the level start popup by button, key, gamepad or backdrop, and checks that no heart is
 * spent and the map still responds. Other tests cover clicks on the panel, the quit question, and
 * closing the popup when it stands over a level. OnTheMapWithThePopupUp sets the scene, Close
 * performs one way of closing and waits for it to finish, and Part and NodeOnScreen find where to
 * click.
 */
using System.Numerics;
using App.Composition;
using Engine;

namespace App.Tests.Scenes.Map;

public sealed class LevelStartCloseTests
{
    public enum Closing
    {
        CloseButton,
        Escape,
        PadB,
        Backdrop,
    }

    [Theory]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.Escape)]
    [InlineData(Closing.PadB)]
    [InlineData(Closing.Backdrop)]
    public void Closing_the_start_popup_on_the_map_costs_nothing_and_leaves_the_map_usable(Closing how)
    {
        using var game = OnTheMapWithThePopupUp(lives: 3);
        var popups = game.Scene.Popups;

        Close(game, how);

        Assert.False(popups.LevelStart.Showing);
        // Escape and the pad's B must not fall through to the quit question once the popup has
        // closed.
        Assert.False(popups.Quit.Showing);
        Assert.Equal(3, game.Root.Variables.CurrentLife.Value);
        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);
        Assert.False(game.Root.Fader.Instance!.Fading);

        // Tapping a buoy shows that nothing invisible is left over the map to swallow clicks.
        var node = NodeOnScreen(game, 3);
        game.Host.Input.PressPointer(node);
        game.Host.Input.ReleasePointer(node);
        game.Host.RunFrames(2);
        Assert.True(popups.LevelStart.Showing, "a buoy tapped after closing did not open its popup");
    }

    [Fact]
    public void A_click_on_the_popups_panel_keeps_it_open()
    {
        using var game = OnTheMapWithThePopupUp(lives: 5);
        var panel = Part(game, "Panel");
        // A point 40 units in from the panel's corner, turned from the panel's local space into
        // screen space.
        var beside = Vector2.Transform(new Vector2(panel.LocalRect.X + 40f, panel.LocalRect.Y + 40f), panel.ToScreen);

        Click(game, beside);

        Assert.True(game.Scene.Popups.LevelStart.Showing);
    }

    [Fact]
    public void Escape_with_no_popup_up_asks_whether_to_quit()
    {
        using var game = OnTheMapWithThePopupUp(lives: 5);
        // The start popup has to go first, because Escape would close it instead of asking to
        // quit.
        Close(game, Closing.CloseButton);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(15);

        Assert.True(game.Scene.Popups.Quit.Showing);
        Assert.False(game.Scene.Popups.LevelStart.Showing);
    }

    [Fact]
    public void Escape_on_the_quit_question_over_the_start_popup_closes_the_question_only()
    {
        using var game = OnTheMapWithThePopupUp(lives: 5);
        var popups = game.Scene.Popups;
        // Opened on top of the start popup: one Escape may close the upper popup and must leave
        // the lower one.
        popups.Quit.Open();
        game.Host.RunFrames(15);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFrames(2);

        Assert.False(popups.Quit.Showing);
        Assert.True(popups.LevelStart.Showing);
    }

    [Fact]
    public void Closing_the_start_popup_over_a_level_goes_to_the_map_without_spending_a_heart()
    {
        using var game = new MapGame(levelsWon: 5);
        game.Root.Variables.CurrentLife.Value = 2;
        // Starts at level index 3 directly, so the popup stands over the level scene and closing
        // it has to change scenes.
        game.Root.Flow.Start(3);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level?.Popups is { LevelStart.Showing: true } && !game.Root.Fader.Instance!.Fading, MapGame.FrameLimit), "the level's start popup never opened");
        game.Host.RunFrames(20);

        game.Host.Input.TapKey(Key.Escape);
        game.WaitForTheMap();
        // Leaves time for a popup that opens late on the map, which the empty list below would
        // then catch.
        game.Host.RunFrames(90);

        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);
        Assert.Equal(2, game.Root.Variables.CurrentLife.Value);
        Assert.Empty(game.Scene.Popups.Manager.GetShowingPopup);
    }

    /// <summary>
    /// Lives are set before Play is pressed, so they are in place when the popup opens. The caller
    /// disposes the returned game.
    /// </summary>
    private static MapGame OnTheMapWithThePopupUp(int lives)
    {
        var game = new MapGame(levelsWon: 5);
        game.Root.Variables.CurrentLife.Value = lives;
        game.StartAndPressPlay();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map?.Popups is { LevelStart.Showing: true }, MapGame.FrameLimit), "the furthest level's popup never opened");
        game.Host.RunFrames(20);
        return game;
    }

    private static void Close(MapGame game, Closing how)
    {
        switch (how)
        {
            case Closing.CloseButton:
                var close = Part(game, "Close");
                // The button's local origin, turned into a screen point, is where the pointer
                // presses.
                var at = Vector2.Transform(Vector2.Zero, close.ToScreen);
                game.Host.Input.PressPointer(at);
                // Held for three frames so that the press animation shows in the scale before the
                // release.
                game.Host.RunFrames(3);
                Assert.True(close.Transform.LocalScale.X < 1f, "the press did not zoom the close button");
                game.Host.Input.ReleasePointer(at);
                game.Host.RunFrames(2);
                break;
            case Closing.Escape:
                game.Host.Input.TapKey(Key.Escape);
                game.Host.RunFrames(2);
                break;
            case Closing.PadB:
                // The button is down for one frame and up for the next, so the game sees both the
                // press and the release.
                game.Host.Input.SetGamepad(Vector2.Zero, [GamepadButton.B]);
                game.Host.RunFrame(1f / 60f);
                game.Host.Input.SetGamepad(Vector2.Zero, []);
                game.Host.RunFrame(1f / 60f);
                break;
            // Backdrop is the one case left for this branch.
            default:
                // Screen points count up from the bottom left: this one is below the panel.
                Click(game, new Vector2(270f, 40f));
                break;
        }

        // Gives the closing animation time, so callers can check the popup's state straight away.
        game.Host.RunFrames(30);
    }

    /// <summary>
    /// Finds a piece of the start popup by its object name; First throws if none has that name.
    /// </summary>
    private static UiRect Part(MapGame game, string name)
    {
        var rects = new List<UiRect>();
        game.Scene.Popups.LevelStart.SceneObject.GetComponentsInChildren(rects);
        return rects.First(r => r.SceneObject.Name == name);
    }

    /// <summary>
    /// Press and release fall in different frames, so the popup sees a full click.
    /// </summary>
    private static void Click(MapGame game, Vector2 at)
    {
        game.Host.Input.PressPointer(at);
        game.Host.RunFrame(1f / 60f);
        game.Host.Input.ReleasePointer(at);
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Projects the buoy through the map's camera and drops the depth; a level with no node throws
    /// with its index rather than clicking elsewhere.
    /// </summary>
    private static Vector2 NodeOnScreen(MapGame game, int levelIndex)
    {
        var node = game.Map.FindNode(levelIndex) ?? throw new InvalidOperationException($"Level {levelIndex} is not on the map.");
        var screen = game.Map.camView!.WorldToScreenPoint(node.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
