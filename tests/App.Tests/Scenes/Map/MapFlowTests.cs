/*
 * Follows a player from the loading scene to the map, through the start popup into a level and
 * back, and checks what the map shows of the saved results. Each test builds a MapGame with some
 * levels won, presses Play, and runs frames until the state it needs is reached. It then reads the
 * flow, the node views or the drawn text. The results in Root.Variables.LevelResults are shared by
 * the game and the test. MapGame gives a won level 1 + index % 3 stars, and indices count from
 * zero while the texts count from one.
 */
using App.Composition;
using Engine;
using GameComponents.Maps;

namespace App.Tests.Scenes.Map;

public sealed class MapFlowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_never_won_the_first_level_goes_from_play_straight_into_it(bool lostItBefore)
    {
        using var game = new MapGame(levelsWon: 0);
        if (lostItBefore)
        {
            // An entry with no stars means the level was played and not won, which must lead to
            // the same place as having no entry.
            game.Root.Variables.LevelResults.SetData(0, new LevelResultData { star = 0 });
        }

        game.StartAndPressPlay();

        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level is { Controller.GameStarted: true } && !game.Root.Fader.Instance!.Fading, MapGame.FrameLimit), "the first level never started");
        Assert.Equal(0, game.Root.Flow.Level!.Flow.CurrentLevelIndex);
        Assert.False(game.Root.Flow.Level.Popups!.LevelStart.Showing);
        // The map must not have been loaded on the way, not merely be hidden behind the level.
        Assert.Null(game.Root.Flow.Map);
    }

    [Fact]
    public void A_returning_player_sees_the_map_at_the_furthest_level_whose_popup_opens_a_second_later()
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is not null, MapGame.FrameLimit), "the map never loaded");
        // Taken as soon as the map exists, so the range checked below covers the whole delay
        // before the popup, with some slack above one second.
        var shownAt = game.Host.Time.Time;
        var map = game.Map;
        var current = (LevelNodeView)map.FindNode(5)!;
        // With five levels won, index 5 is the current level, 4 is already won and 6 is still
        // locked; the three nodes must look different.
        Assert.True(current.currentGroup!.ActiveSelf);
        Assert.False(((LevelNodeView)map.FindNode(4)!).currentGroup!.ActiveSelf);
        Assert.True(((LevelNodeView)map.FindNode(6)!).inactiveView!.ActiveSelf);

        var popup = game.Scene.Popups.LevelStart;
        Assert.True(game.Host.RunUntil(() => popup.Showing, MapGame.FrameLimit), "the start popup never opened");
        Assert.InRange(game.Host.Time.Time - shownAt, 0.95f, 1.3f);
        // The popup's text reaches the draw list only when a frame is drawn after it opens.
        game.Host.RunFrame(1f / 60f);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Level 6");
    }

    [Fact]
    public void Settings_opened_before_the_start_popup_keep_it_away()
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var popups = game.Scene.Popups;
        // The test means something only if the settings come first, so it makes sure that the
        // popup has not opened yet.
        Assert.False(popups.LevelStart.Showing);

        game.Host.Input.TapKey(Key.P);
        // At 60 frames a second this is two seconds, well past the second or so after which the
        // start popup would have opened.
        game.Host.RunFrames(120);

        Assert.True(popups.MapSettings.Showing);
        Assert.False(popups.LevelStart.Showing);
    }

    /// <summary>
    /// The stars follow from the seeded profile: index 3 has 1 + 3 % 3 = 1, index 4 has 1 + 4 % 3 =
    /// 2, and index 5 is the unwon current level with none.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1, 3)]
    [InlineData(4, 5, 2, 4)]
    [InlineData(5, 6, 0, 5)]
    public void A_node_click_opens_the_start_popup_with_its_level_and_stars_and_play_starts_it(int levelIndex, int expectedNumber, int expectedStars, int expectedLevelPlayed)
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var popup = game.Scene.Popups.LevelStart;
        game.Map.ScrollToLevel(levelIndex);

        ((LevelNodeView)game.Map.FindNode(levelIndex)!).TriggerOnClick();

        // The click opens the popup at once, without a frame in between; only the drawn text needs
        // one.
        Assert.True(popup.Showing);
        Assert.Equal(expectedStars, popup.starViews.Count(star => star.starOn!.ActiveSelf));
        game.Host.RunFrame(1f / 60f);
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == $"Level {expectedNumber}");
        popup.TriggerClick();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level is { Controller.UserControlling: true }, MapGame.FrameLimit), "the level never became playable");
        Assert.Equal(expectedLevelPlayed, game.Root.Flow.Level!.Flow.CurrentLevelIndex);
        Assert.Equal(SceneNames.Level, game.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_node_says_which_level_to_finish_first_and_starts_nothing(bool byKeys)
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        // Waits out the popup that opens by itself, so that it can be closed now. If it opened
        // later, it would look as if the locked node had opened it.
        game.Host.RunFrames(90);
        var popups = game.Scene.Popups;
        popups.LevelStart.Close();
        game.Host.RunFrames(10);
        game.Map.ScrollToLevel(8);
        game.Host.RunFrames(2);

        if (byKeys)
        {
            // The first arrow chooses the furthest level (6), three more reach level 9.
            foreach (var key in (Key[])[Key.Up, Key.Up, Key.Up, Key.Up, Key.Enter])
            {
                // Each tap gets its own frames, so that the arrows count as separate steps.
                game.Host.Input.TapKey(key);
                game.Host.RunFrames(2);
            }

            // The steps go 5, 6, 7, 8, and index 8 is level 9.
            Assert.Equal(8, game.Scene.Keys.SelectedLevel);
        }
        else
        {
            ((LevelNodeView)game.Map.FindNode(8)!).TriggerOnClick();
        }

        game.Host.RunFrames(20);
        Assert.False(popups.LevelStart.Showing, "a locked node opened a start popup");
        Assert.False(game.Root.Fader.Instance!.Fading, "a locked node started a level");
        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);
        // The message names the furthest open level, index 5 and so level 6, not the one just
        // before the locked node.
        Assert.Contains(game.Host.DrawList.Items.ToArray(), item => item.Text == "Finish level 6 first");
    }

    /// <summary>
    /// Level index 1 starts with 1 + 1 % 3 = 2 stars. Winning it with one star must keep the two,
    /// and winning with three must raise them.
    /// </summary>
    [Theory]
    [InlineData(1, 400, 2)]
    [InlineData(3, 1900, 3)]
    public void After_a_replay_the_node_and_its_start_popup_show_the_best_stars_the_level_has_had(int wonStars, int wonScore, int shownStars)
    {
        using var game = new MapGame(levelsWon: 3);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var popups = game.Scene.Popups;
        popups.LevelStart.Close();
        var variables = game.Root.Variables;
        Assert.Equal(2, variables.LevelResults.GetData(1)!.star);
        // The result popup takes the level, stars and score from these variables, so they are set
        // before it opens.
        variables.CurrentLevelIndex.Value = 1;
        variables.CurrentStar.Value = wonStars;
        variables.CurrentScore.Value = wonScore;

        popups.Result.Open();
        popups.Result.Close();
        // Shows the map again, so that the nodes take up the result just stored.
        game.Map.ShowMap(1);
        var node = (LevelNodeView)game.Map.FindNode(1)!;
        node.TriggerOnClick();

        Assert.Equal(shownStars, node.Star);
        Assert.True(popups.LevelStart.Showing);
        Assert.Equal(shownStars, popups.LevelStart.starViews.Count(star => star.starOn!.ActiveSelf));
        // Unlike the stars, no score was seeded, so the score just won is expected in both cases.
        Assert.Equal(wonScore, variables.LevelResults.GetData(1)!.score);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_pointer_shows_on_the_first_level_only_until_it_has_a_star(int firstLevelStars, bool pointerShows)
    {
        using var game = new MapGame(levelsWon: 3);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        // Replaces the star that the seeded profile gave the first level. The map is already
        // showing by now, so ShowMap has to run again for the node to notice.
        game.Root.Variables.LevelResults.SetData(0, new LevelResultData { star = firstLevelStars });

        game.Map.ShowMap(0);

        Assert.Equal(pointerShows, ((LevelNodeView)game.Map.FindNode(0)!).tutorialView!.ActiveSelf);
        Assert.False(((LevelNodeView)game.Map.FindNode(1)!).tutorialView!.ActiveSelf);
    }

    [Fact]
    public void With_no_life_left_a_node_click_goes_to_the_more_lives_offer_instead_of_the_level()
    {
        using var game = new MapGame(levelsWon: 5);
        game.StartAndPressPlay();
        game.WaitForTheMap();
        var map = game.Map;
        // A life counter kept under "Lives" in the game's own variables. Its target is set before
        // the value is written, and the map is then given it as the counter to ask on a click.
        var lives = new Packs.DataManager.SavedDataIntObject("Lives", game.Host.Log);
        lives.sourceData.objTarget = game.Root.Variables.Bridge;
        lives.Value = 0;
        map.currentLifeView = lives;
        var offers = 0;
        map.onNoLifeLeft.AddListener(() => offers++);

        ((LevelNodeView)map.FindNode(4)!).TriggerOnClick();

        Assert.Equal(1, offers);
        Assert.False(game.Scene.Popups.LevelStart.Showing);
        // One life is enough: the second click opens the level's popup, and the count of offers
        // stays at one.
        lives.Value = 1;
        ((LevelNodeView)map.FindNode(4)!).TriggerOnClick();
        Assert.Equal(1, offers);
        Assert.True(game.Scene.Popups.LevelStart.Showing);
    }

    [Fact]
    public void From_loading_to_the_map_into_a_level_won_and_back_the_map_shows_the_new_stars_and_the_ship_sails_to_the_next_node()
    {
        using var game = new MapGame(levelsWon: 2);
        game.StartAndPressPlay();
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map?.Popups is { LevelStart.Showing: true }, MapGame.FrameLimit), "the furthest level's popup never opened");
        game.Host.RunFrames(20);
        game.Host.Input.TapKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Level is { Controller.UserControlling: true }, MapGame.FrameLimit), "level 3 never became playable");
        var level = game.Root.Flow.Level!;
        Assert.Equal(2, level.Flow.CurrentLevelIndex);

        // Ends the level early instead of playing it out; the stars it earns are not fixed, so
        // they are read from the result.
        level.Hud.Status.TriggerDropAllBall();
        Assert.True(game.Host.RunUntil(() => level.Flow.Result is not null, MapGame.FrameLimit), "the level never ended");
        // Kept now, while the level is still loaded, to be compared with the node after the return
        // to the map.
        var stars = level.Flow.Result!.Stars;
        game.Host.RunFrames(30);
        game.Host.Input.TapKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Root.Flow.Map is not null, MapGame.FrameLimit), "Next never went to the map");
        var map = game.Map;
        var ship = map.shipView!;

        // Waits for the start of the voyage before its end. The ship is at rest before it sets
        // sail, so waiting only for it to stand still would succeed at once.
        Assert.True(game.Host.RunUntil(() => ship.Moving, MapGame.FrameLimit), "the ship never set sail");
        Assert.True(game.Host.RunUntil(() => !ship.Moving, MapGame.FrameLimit), "the ship never arrived");
        Assert.Equal(map.FindNode(3)!.Transform.Position, ship.Transform.Position);
        var won = (LevelNodeView)map.FindNode(2)!;
        Assert.Equal(stars, won.Star);
        Assert.True(game.Host.RunUntil(() => game.Scene.Popups.LevelStart.Showing, MapGame.FrameLimit), "the next level's popup never opened");
        // Checks the stars drawn on the node as well as the number it holds.
        Assert.Equal(stars, won.SceneObject.GetComponentInChildren<StarView>()!.stars.Count(s => s.ActiveSelf));
        Assert.Equal(3, game.Root.Variables.CurrentLevelIndex.Value);
    }
}
