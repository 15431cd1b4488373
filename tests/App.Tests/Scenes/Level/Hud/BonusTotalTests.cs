/*
 * Drives the end-of-level bonus in a real level scene and checks what it shows and scores. Level 0
 * is started through the flow, listeners are attached to the burst, destroy and pop-all events,
 * and only then is the drop-all signal given, so the listeners see the whole bonus. The test runs
 * frames until counting starts and again until it stops, then compares the collected bursts, score
 * and text.
 */
using System.Numerics;
using App.Texts;
using GameComponents.BallTypes;

namespace App.Tests.Scenes.Level.Hud;

public sealed class BonusTotalTests
{
    [Fact]
    public void The_bonus_bursts_balls_of_the_level_colours_across_the_field_and_counts_them_on_one_running_total()
    {
        using var game = new LevelGame();
        game.PlayUntilPlayable(0);
        var scene = game.Scene;
        var levelColours = scene.Board.Board.GetAllColorBallType().Select(type => type.Id).ToHashSet();
        var floating = scene.Hud.Status.scoreEffectView!;
        var bonus = scene.Hud.Bonus;
        // Read before the drop-all signal, because the bonus is expected to burst as many balls as
        // the launcher still holds at this point.
        var left = scene.Launcher.BallCountRemain;
        var bursts = new List<(BallTypeId Type, Vector3 Position)>();
        scene.Launcher.bonusBallFlight!.onBallBurst.AddListener((type, position) =>
        {
            if (bonus.Counting)
            {
                bursts.Add((type, position));
            }
        });
        var scoredBursts = 0;
        scene.Board.Destroy.onBallDestroyed.AddListener((_, _) => scoredBursts += bonus.Counting ? 1 : 0);

        var scoreBefore = 0;
        // The starting score is taken at the event itself, so points scored between the trigger
        // and the popping stay out of the difference checked against the total.
        scene.Launcher.onBeforePopAllBall.AddListener(() => scoreBefore = scene.Variables.CurrentScore.Value);

        scene.Hud.Status.TriggerDropAllBall();
        Assert.True(game.Host.RunUntil(() => bonus.Counting, LevelGame.FrameLimit), "the bonus never started");
        var floatingBefore = floating.ShowingCount;
        var floatingMost = floatingBefore;
        // The condition doubles as a sampler: it records the highest number of floating scores
        // seen while counting, so one that appears and fades before the end is still caught.
        Assert.True(game.Host.RunUntil(() =>
        {
            floatingMost = Math.Max(floatingMost, floating.ShowingCount);
            return !bonus.Counting;
        }, LevelGame.FrameLimit), "the bonus never ended");

        Assert.Equal(left, bursts.Count);
        Assert.All(bursts, burst => Assert.Contains(burst.Type.Id, levelColours));
        Assert.Equal(floatingBefore, floatingMost);
        var launcher = scene.Launcher.CanonShootPoint;
        Assert.All(bursts, burst => Assert.True(burst.Position.Y - launcher.Y >= 3f, $"a ball burst at {burst.Position}, on the launcher"));
        // X is rounded to whole units to form columns: 3 balls left must land in 3 different
        // columns, while 20 need only 5.
        Assert.True(bursts.Select(burst => MathF.Round(burst.Position.X)).Distinct().Count() >= Math.Min(left, 5), "the bursts are heaped in one column");

        // Each ball left scores once, as the launcher pushes it out, and its burst adds nothing more.
        Assert.Equal(scene.Variables.CurrentScore.Value - scoreBefore, bonus.Total);
        Assert.Equal(left * App.Scenes.Level.LevelScoring.BallLeftScore, bonus.Total);
        Assert.Equal(0, scoredBursts);
        Assert.True(bonus.Showing);
        Assert.Equal(game.Texts.Format(TextKeys.HudBonusTotal, bonus.Total), bonus.text!.Text);
        Assert.True(game.Host.RunUntil(() => !bonus.Showing, LevelGame.FrameLimit), "the total never went away");
    }
}
