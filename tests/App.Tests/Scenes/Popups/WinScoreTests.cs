/*
 * Lets the bot play whole levels and compares the result popup, the score breakdown and the
 * recorded results with each other. NewHost and BotScene set up the game, and Play seeds it, runs
 * one level to its end and returns the flow's result. The expected numbers are worked out from the
 * game's own variables and constants rather than written down, so they follow changes to the
 * scoring.
 */
using App.Autoplay;
using App.Composition;
using App.Scenes.Level;
using App.Tests.Scenes.Level;
using App.Tests.Support;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class WinScoreTests
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Each pair is a level index and a seed with which the bot wins. A change to the bot or to the
    /// order of random draws can turn a win into a loss, and then another seed is needed.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 1)]
    [InlineData(21, 2)]
    public void The_win_popup_shows_the_score_and_what_made_it_and_the_stars_come_from_the_final_score(int levelIndex, int seed)
    {
        using var host = NewHost();
        var scene = BotScene(host);

        var result = Play(host, scene, levelIndex, seed);

        Assert.True(result.Won, $"the bot lost level {levelIndex + 1}");
        var variables = scene.Variables;
        var breakdown = variables.ScoreBreakdown.Value;
        var score = variables.CurrentScore.Value;
        Assert.Equal(score, result.Score);
        // The same score must come out in three places: the flow's result, the live variable and
        // the sum of the breakdown.
        Assert.Equal(score, breakdown.Total);
        Assert.Equal((result.BallsLeft, result.BallsLeft * LevelScoring.BallLeftScore), (breakdown.BallsLeft, breakdown.BallsLeftPoints));
        if (variables.TargetRecuse.Value > 0)
        {
            Assert.True(breakdown.Drops > 0, "a rescue won with balls still on the board drops them");
        }

        var texts = scene.Catalog.Texts;
        var popup = scene.Popups!.Result;
        Assert.True(popup.Showing);
        // Expected texts are formatted with the popup's own keys, so a change of wording does not
        // break the test, while a wrong number or a wrong key does.
        Assert.Equal(texts.Format(TextKeys.PopupResultScore, score), LevelGame.TextOf(popup.SceneObject, "Score"));
        Assert.Equal(texts.Format(TextKeys.PopupResultPoints, breakdown.Pops), LevelGame.TextOf(popup.SceneObject, "Pops Points"));
        Assert.Equal(texts.Format(TextKeys.PopupResultPoints, breakdown.Drops), LevelGame.TextOf(popup.SceneObject, "Drops Points"));
        Assert.Equal(texts.Format(TextKeys.PopupResultPoints, breakdown.ChainBonus), LevelGame.TextOf(popup.SceneObject, "Chain Bonus Points"));
        Assert.Equal(texts.Format(TextKeys.PopupResultBallsLeft, breakdown.BallsLeft, LevelScoring.BallLeftScore), LevelGame.TextOf(popup.SceneObject, "Balls Left"));
        Assert.Equal(texts.Format(TextKeys.PopupResultPoints, breakdown.BallsLeftPoints), LevelGame.TextOf(popup.SceneObject, "Balls Left Points"));

        var level = scene.Board.Board.BallLevel!;
        var progress = (float)score / level.MaxLevelScore;
        // A star is earned for each threshold reached, equality included, up to three. With
        // thresholds 0.3, 0.6 and 0.9, a progress of 0.7 gives two. The cast above keeps the
        // division from being cut to a whole number.
        Assert.Equal(Math.Min(3, level.StarsPercent.Count(threshold => threshold <= progress)), result.Stars);
        var recorded = variables.LevelResults.GetData(levelIndex)!;
        Assert.Equal((result.Stars, score), (recorded.star, recorded.score));
    }

    [Fact]
    public void A_replay_keeps_the_best_score_and_stars_and_the_popup_tells_which_is_the_best()
    {
        using var host = NewHost();
        var scene = BotScene(host);
        var scores = new List<int>();
        var seed = 1;
        LevelResult first;
        do
        {
            first = Play(host, scene, 0, seed++);
            scores.Add(first.Score);
        }
        while (scores.Count < 2 || scores[^1] == scores[^2]);

        var popup = scene.Popups!.Result;
        var texts = scene.Catalog.Texts;
        var best = scores.Max();
        var recorded = scene.Variables.LevelResults.GetData(0)!;
        Assert.Equal(best, recorded.score);
        // The last play is compared with the earlier ones alone: after 500 and 700 it is a new
        // best, after 700 and 500 it is not, and the popup then shows 700.
        var newBest = scores[^1] > scores.Take(scores.Count - 1).Max();
        Assert.Equal(newBest, popup.NewBest);
        var line = newBest ? "New Best" : "Best";
        Assert.Equal(texts.Format(newBest ? TextKeys.PopupResultNewBest : TextKeys.PopupResultBest, best), LevelGame.TextOf(popup.SceneObject, line));
        Assert.True(SceneSearch.Find(popup.SceneObject.Transform, line)!.SceneObject.ActiveInHierarchy);
        Assert.False(SceneSearch.Find(popup.SceneObject.Transform, newBest ? "Best" : "New Best")!.SceneObject.ActiveSelf);
    }

    private static GameHost NewHost() =>
        TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });

    private static LevelScene BotScene(GameHost host)
    {
        var root = AppRoot.Create(host);
        // Set before the scene opens, because Play relies on the scene having a Bot.
        root.Autoplay = AutoplaySetup.Driven with { Skill = BotSkill.Middle };
        return root.Flow.OpenLevelScene();
    }

    private static LevelResult Play(GameHost host, LevelScene scene, int levelIndex, int seed)
    {
        // Both random sources are seeded, the host's and the bot's, so that a level and seed give
        // the same play each time.
        host.Random.Reseed(seed);
        scene.Bot!.Reseed(seed);
        scene.Flow.Play(levelIndex);
        // Relies on Flow.Play leaving Result null until the new level ends. A result kept from the
        // play before would end this wait at once.
        Assert.True(host.RunUntil(() => scene.Flow.Result is not null, AutoplayRunner.MaxFramesPerLevel, FrameTime), "the level never ended");
        // Gives the result popup time to open before its texts are read.
        host.RunFrames(30, FrameTime);
        return scene.Flow.Result!;
    }
}
