/*
 * Reaches a level's start popup by opening the level directly or by replaying it halfway, then
 * compares the popup and HUD texts with ones built from the level's record. A second test passes a
 * level through the debug popup and checks that progress moves while the running level's HUD does
 * not.
 */
using App.Composition;
using App.Scenes.Level.Hud;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Level;

/// <summary>The start popup says what its level asks, and the HUD behind it is that level's: its number, a fresh score and its goal.</summary>
public sealed class StartPopupLevelTests
{
    /// <summary>
    /// The text picks the branch in the test by exact comparison, so a changed wording must be
    /// changed there too; any other text takes the replay path.
    /// </summary>
    public static TheoryData<string, int> Ways() => new()
    {
        { "asked for at the start", 29 },
        { "asked for at the start", 4 },
        { "replayed in the middle of a scored level", 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_start_popup_shows_its_levels_goal_over_that_levels_hud(string way, int levelIndex)
    {
        using var game = new LevelGame();
        var root = game.Root;
        if (way == "asked for at the start")
        {
            root.Flow.OpenLevel(levelIndex);
        }
        else
        {
            game.PlayUntilPlayable(levelIndex);
            // A score other than zero, so that the "0" expected later shows a real reset.
            root.Variables.CurrentScore.Value = 220;
            game.Current.Popups!.ConfirmReplay.Open();
            game.Host.RunFrames(20);
            game.Current.Popups.ConfirmReplay.TriggerReplay();
        }

        game.RunUntilTheStartPopupOf(levelIndex);
        var scene = game.Current;
        var popup = scene.Popups!.LevelStart;
        Assert.False(scene.Controller.GameStarted, $"{way}: a level was under way behind its start popup");

        var record = Record(game, levelIndex);
        // The expected goal is worked out from the record rather than read from the scene, so a
        // popup still showing another level's goal fails.
        var (targets, stars) = LevelGoal.Of(record, scene.Catalog.Balls);
        var goal = game.Texts.Format(LevelGoal.Key(targets, stars), targets);
        Assert.Equal(goal, LevelGame.TextOf(popup.SceneObject, "Goal"));

        // Indexes count from zero and shown numbers from one: index 29 reads as level 30.
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, levelIndex + 1), scene.Hud.LevelText.Text);
        Assert.Equal("0", scene.Hud.ScoreText.Text);
        // A level with targets shows a count starting at 0; one without shows the fixed text for
        // clearing the board.
        Assert.Equal(targets > 0 ? game.Texts.Format(TextKeys.HudGoalCount, 0, targets) : game.Texts.Get(TextKeys.HudGoalClear), scene.Hud.GoalText.Text);
    }

    [Fact]
    public void Passing_a_level_from_the_developers_popup_leaves_the_level_in_play_as_it_is()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var shown = game.Current.Hud.LevelText.Text;
        var passed = game.Root.Variables.LevelResults.BiggestLevelIndexPassed();

        game.Current.Popups!.Debug.PassLevel(1);
        game.Host.RunFrames(5);

        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, 1), shown);
        Assert.Equal(shown, game.Current.Hud.LevelText.Text);
        Assert.Equal(passed + 1, game.Root.Variables.LevelResults.BiggestLevelIndexPassed());
    }

    /// <summary>
    /// GetLevel hands the record to a callback that may run in a later frame, so frames are run
    /// until it arrives, 60 at most.
    /// </summary>
    private static GameComponents.Levels.BallLevelDataFormat Record(LevelGame game, int levelIndex)
    {
        GameComponents.Levels.BallLevelDataFormat? record = null;
        game.Current.Catalog.LevelStore.GetLevel(levelIndex, read => record = read);
        Assert.True(game.Host.RunUntil(() => record is not null, 60), "the level's record never came");
        return record!;
    }
}
