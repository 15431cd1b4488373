/*
 * Checks what follows a finished level: the result popup, the recorded stars, and the level that
 * comes next, including at the end of the list. The tests start a level through LevelGame, which
 * can force a win, and then press Enter to go from the result to the start popup and from there
 * into play. After such a step they read the scene through Current, because continuing may build a
 * new level scene.
 */
using App.Catalog;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Level;

public sealed class LevelEndTests
{
    private const int FrameLimit = LevelGame.FrameLimit;

    [Fact]
    public void The_last_level_won_says_every_level_is_complete_and_continue_offers_it_again()
    {
        using var game = new LevelGame();
        var last = game.LevelCount - 1;
        game.PlayUntilPlayable(last);

        game.WinAndWaitForTheResult();

        var result = game.Current.Popups!.Result;
        Assert.Equal(game.Text(TextKeys.PopupResultAllDone), Title(result));
        // The first Enter continues from the result; the second, once the start popup shows,
        // starts the level.
        game.Tap(Key.Enter);
        game.RunUntilTheStartPopupOf(last);
        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Playable, FrameLimit), "the replay never started");

        Assert.Equal(last, game.Current.Flow.CurrentLevelIndex);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, last + 1), game.Current.Hud.LevelText.Text);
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

        // Indices count from zero and messages from one. With 10 levels, last is 9, index 10 is
        // asked for, and the warning says there is no level 11 and level 10 is played.
        game.PlayUntilPlayable(last + 1);

        Assert.True(game.Host.Log.Contains(LogLevel.Warning, $"There is no level {last + 2} ({game.LevelCount} levels); level {last + 1} is played instead."));
        Assert.Equal(last, game.Scene.Flow.CurrentLevelIndex);
        Assert.Equal(last, game.Scene.Variables.CurrentLevelIndex.Value);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, last + 1), game.Scene.Hud.LevelText.Text);
    }

    [Fact]
    public void A_won_level_records_its_stars_once_as_the_result_opens_and_continue_reaches_the_next_level()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var recorded = 0;
        // Counts changes to the stored results. It is checked at the result and again once the
        // next level is playable, so a second recording on the way would show.
        game.Scene.Variables.LevelResults.OnDataChanged += _ => recorded++;

        game.WinAndWaitForTheResult();

        var result = game.Current.Popups!.Result;
        Assert.Equal(game.Texts.Format(TextKeys.PopupResultTitle, 1), Title(result));
        Assert.Equal(game.Current.Flow.Result!.Stars, game.Scene.Variables.LevelResults.GetData(0)!.star);
        // Winning level 0 must also leave an entry for level 1.
        Assert.NotNull(game.Scene.Variables.LevelResults.GetData(1));
        Assert.Equal(1, recorded);
        Assert.Equal(GameVariables.MaxLives, game.Scene.Variables.CurrentLife.Value);

        game.Tap(Key.Enter);
        game.RunUntilTheStartPopupOf(1);
        game.Host.RunFrames(20);
        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Playable, FrameLimit), "the next level never started");

        Assert.Equal(1, game.Current.Instance.LastLevelLoaded);
        Assert.Equal(game.Texts.Format(TextKeys.HudLevel, 2), game.Current.Hud.LevelText.Text);
        Assert.Equal(1, recorded);
    }

    private static string Title(Packs.Popup.Popup popup) => LevelGame.TextOf(popup.SceneObject, "Title");
}
