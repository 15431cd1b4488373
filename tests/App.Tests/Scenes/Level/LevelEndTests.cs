using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class LevelEndTests
{
    private const int FrameLimit = LevelGame.FrameLimit;

    [Fact]
    public void The_last_level_won_says_every_level_is_complete_and_enter_plays_it_again()
    {
        using var game = new LevelGame();
        var last = game.LevelCount - 1;
        game.PlayUntilPlayable(last);

        game.WinAndWaitForTheMessage();

        var outcome = game.Scene.Flow.outcome!;
        Assert.Equal(game.Text(TextKeys.OutcomeAllDoneTitle), outcome.title!.Text);
        var result = game.Scene.Flow.Result!;
        Assert.Equal(game.Texts.Format(TextKeys.OutcomeAllDoneDetail, last + 1, result.Stars, result.Score), outcome.detail!.Text);
        Assert.False(outcome.nextButton!.SceneObject.ActiveSelf);
        Assert.Same(outcome.replayButton, outcome.window!.focus!.Focused);

        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Scene.Controller.UserControlling, FrameLimit), "the replay never started");

        Assert.Equal(last, game.Scene.Flow.CurrentLevelIndex);
        Assert.Equal(last, game.Scene.Instance.LastLevelLoaded);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, last + 1), game.Scene.Hud.LevelText.Text);
    }

    [Fact]
    public void Next_after_the_last_level_plays_the_last_level_again_rather_than_a_level_past_the_end()
    {
        using var game = new LevelGame();
        var last = game.LevelCount - 1;
        game.PlayUntilPlayable(last);

        game.Scene.Flow.PlayNext();
        Assert.True(game.Host.RunUntil(() => game.Scene.Controller.UserControlling, FrameLimit), "the level never started");

        Assert.Equal(last, game.Scene.Instance.LastLevelLoaded);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, last + 1), game.Scene.Hud.LevelText.Text);
    }

    [Fact]
    public void A_level_past_the_end_is_refused_with_a_warning_and_the_label_shows_the_level_played()
    {
        using var game = new LevelGame();
        var last = game.LevelCount - 1;

        game.PlayUntilPlayable(last + 1);

        Assert.True(game.Host.Log.Contains(LogLevel.Warning, $"There is no level {last + 2} ({game.LevelCount} levels); level {last + 1} is played instead."));
        Assert.Equal(last, game.Scene.Flow.CurrentLevelIndex);
        Assert.Equal(last, game.Scene.Variables.CurrentLevelIndex.Value);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, last + 1), game.Scene.Hud.LevelText.Text);
    }

    [Fact]
    public void A_level_before_the_last_won_goes_home_to_the_map_which_offers_the_next_level_whose_start_popup_enter_plays()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);

        game.WinAndWaitForTheMessage();

        var outcome = game.Scene.Flow.outcome!;
        Assert.Equal(game.Text(TextKeys.OutcomeWonTitle), outcome.title!.Text);
        Assert.True(outcome.nextButton!.SceneObject.ActiveSelf);
        Assert.True(outcome.nextButton.Interactable);
        Assert.Same(outcome.nextButton, outcome.window!.focus!.Focused);

        game.Tap(Key.Enter);
        var root = game.Scene.Root;
        Assert.True(game.Host.RunUntil(() => root.Map?.Popups is { LevelStart.Showing: true }, FrameLimit), "the map never offered the next level");
        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);
        game.Host.RunFrames(20);
        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => root.Level is { IsLoaded: true, Controller.UserControlling: true }, FrameLimit), "the next level never started");

        Assert.Equal(1, root.GameViewInstance.LastLevelLoaded);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, 2), root.Level!.Hud.LevelText.Text);
    }
}
