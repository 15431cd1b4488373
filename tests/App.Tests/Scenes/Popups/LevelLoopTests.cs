/*
 * Plays the loop around a level: losing, retrying, replaying and going home, with what each costs
 * in lives. LoseWithTheLastShot brings about a real loss with a bot, while the settings tests
 * trigger replay or home and answer the question by keyboard. After each step the tests wait for a
 * popup, a scene or the end of a fade, since the next key is meant for what appears then. The life
 * counter is compared before and after, so a cost taken twice or too early shows up.
 */
using App.Catalog;
using App.Composition;
using App.Tests.Scenes.Level;
using App.Tests.Support;
using Engine;
using GameComponents.Popups.PopupTryAgain;

namespace App.Tests.Scenes.Popups;

public sealed class LevelLoopTests
{
    private const int FrameLimit = LevelGame.FrameLimit;

    [Fact]
    public void The_last_shot_lost_breaks_a_heart_and_retry_offers_the_level_again_behind_the_fade()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);

        LoseWithTheLastShot(game);

        var tryAgain = game.Current.Popups!.TryAgain;
        Assert.Equal(GameVariables.MaxLives - 1, game.Root.Variables.CurrentLife.Value);
        // The hearts are gathered in the order of the tree, so the final one in the list is the
        // one that stands for the life just lost.
        var hearts = tryAgain.SceneObject.Transform.Children.SelectMany(Descendants).Select(t => t.SceneObject.GetComponent<HeartAnim>()).OfType<HeartAnim>().ToList();
        Assert.Equal(GameVariables.MaxLives, hearts.Count);
        Assert.True(game.Host.RunUntil(() => hearts[^1].IsBroken, 120), "the last heart never broke");
        // One life was lost from a full set, so the hearts before the last must stay whole.
        Assert.All(hearts.SkipLast(1), heart => Assert.False(heart.IsBroken));

        game.Tap(Key.Enter);
        // The fade must begin within ten frames of Enter, so the level is changed behind it.
        Assert.True(game.Host.RunUntil(() => game.Root.Fader.Instance is { Fading: true }, 10), "retry did not fade");
        game.RunUntilTheStartPopupOf(0);
        game.Tap(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Playable, FrameLimit), "the replay never started");

        Assert.Equal(0, game.Current.Flow.CurrentLevelIndex);
        // The loss took its life already; retrying and starting again take no other.
        Assert.Equal(GameVariables.MaxLives - 1, game.Root.Variables.CurrentLife.Value);
    }

    [Fact]
    public void Losing_the_last_life_and_retrying_offers_more_lives_on_the_map_instead_of_the_level()
    {
        using var game = new LevelGame();
        // With one life left, the loss brings the counter to 0 and the retry has no life to play
        // with.
        game.Root.Variables.CurrentLife.Value = 1;
        game.PlayUntilPlayable(0);

        LoseWithTheLastShot(game);
        Assert.Equal(0, game.Root.Variables.CurrentLife.Value);
        game.Tap(Key.Enter);

        Assert.True(
            game.Host.RunUntil(() => game.Root.Flow.Map is { Popups.MoreLives.Showing: true } && game.Root.Fader.Instance is { Fading: false }, FrameLimit),
            "the more-lives popup never showed");
        // Without lives the map must not offer the level along with the popup for more lives.
        Assert.False(game.Root.Flow.Map!.Popups.LevelStart.Showing);
        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);

        game.Host.RunFrames(20);
        game.Tap(Key.Enter);
        game.Host.RunFrames(20);
        Assert.False(game.Root.Flow.Map.Popups.MoreLives.Showing);
        Assert.Equal(SceneNames.Map, game.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Replay_from_the_settings_asks_first_and_takes_one_life()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);

        game.Tap(Key.P);
        var popups = game.Current.Popups!;
        Assert.True(popups.Settings.Showing);
        popups.Settings.TriggerReplay();
        Assert.True(popups.ConfirmReplay.Showing);
        // Opening the question costs nothing; the life goes only with the answer.
        Assert.Equal(GameVariables.MaxLives, game.Root.Variables.CurrentLife.Value);
        game.Host.RunFrames(20);
        // The question opens focused on Cancel, so Tab moves to the confirming button before
        // Enter.
        game.Tap(Key.Tab);
        game.Tap(Key.Enter);

        game.RunUntilTheStartPopupOf(0);
        Assert.Equal(GameVariables.MaxLives - 1, game.Root.Variables.CurrentLife.Value);
    }

    [Fact]
    public void Home_from_the_settings_asks_first_takes_one_life_and_shows_the_map()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);

        game.Tap(Key.P);
        var popups = game.Current.Popups!;
        // This follows the same path as replay, but a confirmed answer ends on the map instead of
        // the start popup.
        popups.Settings.TriggerHome();
        Assert.True(popups.ConfirmHome.Showing);
        game.Host.RunFrames(20);
        game.Tap(Key.Tab);
        game.Tap(Key.Enter);

        Assert.True(game.Host.RunUntil(() => game.Host.Scenes.ActiveScene.Name == SceneNames.Map && game.Root.Fader.Instance is { Fading: false }, FrameLimit), "the map never showed");
        Assert.Equal(GameVariables.MaxLives - 1, game.Root.Variables.CurrentLife.Value);
    }

    /// <summary>The launcher is left with its last balls, which the bot shoots; the level is lost once the last one settles.</summary>
    private static void LoseWithTheLastShot(LevelGame game)
    {
        var level = game.Current;
        // With one ball left to the launcher, the level runs out of shots soon instead of being
        // played through.
        level.Launcher.SetBallCount(1);
        var bot = Shooter.Add(level);

        Assert.True(game.Host.RunUntil(() => level.Popups!.TryAgain.Showing, FrameLimit), "try again never opened");
        // The bot is switched off once the popup is open, so it takes no more shots while the test
        // goes on.
        bot.SceneObject.SetActive(false);
        Assert.False(level.Flow.Result!.Won);
        // A loss without a shot would not be the case these tests are about.
        Assert.True(bot.ShotsTaken > 0);
    }

    /// <summary>
    /// Each transform comes before its children, so the result keeps the order of the tree.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform transform) => [transform, .. transform.Children.SelectMany(Descendants)];
}
