/*
 * Shoots balls in a real level scene and checks how a chain of scoring shots raises the points per
 * ball, how a miss resets it, and how a restart clears it. Shots go through Shoot, which aims with
 * the keys' controls and waits for the verdict, while BestAngle and MissAngle choose directions
 * that burst or miss. WaitUntilAimable must come first, since shooting needs the intro gone and
 * the launcher idle.
 */
using System.Numerics;
using App.Autoplay;
using App.Texts;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace App.Tests.Scenes.Level;

public sealed class ScoringTests
{
    /// <summary>One colour only, so the launcher always holds red: three pairs apart from each other to complete, and an empty stretch to miss in.</summary>
    private const string Pairs = "ballCount: 12\nrows:\nR R . . R R . . . R R";

    [Fact]
    public void Good_shots_in_a_row_raise_the_points_of_every_ball_and_a_shot_that_removes_nothing_resets_them()
    {
        using var game = new LevelGame();
        var scene = game.Scene;
        scene.Controller.StartGame(LevelTextGrid.Parse(Pairs).Data, 7);
        WaitUntilAimable(game);
        var shot = 0;
        var points = new List<(int Shot, int Points)>();
        // The lambda reads the variable when a ball scores, so shot must be set before the call to
        // Shoot that it labels.
        scene.Hud.Status.OnBallScored += (scored, _) => points.Add((shot, scored));
        var chain = scene.Hud.Chain;

        shot = 1;
        Shoot(game, BestAngle(game));
        // The first scoring shot shows its bonus but no chain cue; the cue appears from the second
        // on.
        Assert.Equal((1, 2), (scene.Scoring!.Chain.Chain, scene.Hud.ScoreBonus.Bonus));
        Assert.Equal(game.Texts.Format(TextKeys.HudChainBonus, 2), chain.bonusText!.Text);
        Assert.True(chain.BonusShowing);
        Assert.False(chain.CueShowing);

        shot = 2;
        Shoot(game, BestAngle(game));
        Assert.Equal((2, 4), (scene.Scoring.Chain.Chain, scene.Hud.ScoreBonus.Bonus));
        Assert.True(chain.CueShowing);
        Assert.Equal(game.Texts.Format(TextKeys.HudChain, 2), chain.cueText!.Text);
        Assert.Equal(game.Texts.Format(TextKeys.HudChainBonus, 4), chain.bonusText.Text);

        shot = 3;
        Shoot(game, MissAngle(game));
        Assert.Equal((0, 0), (scene.Scoring.Chain.Chain, scene.Hud.ScoreBonus.Bonus));
        Assert.False(chain.CueShowing);
        Assert.False(chain.BonusShowing);

        shot = 4;
        Shoot(game, BestAngle(game));

        // Three balls burst per good shot, the pair and the one shot. A shot is paid with the
        // bonus standing before it, so the first gives 10 each and the second 10 + 2 = 12; the
        // bonus of 4 is lost to the miss, and the fourth is back at 10.
        Assert.Equal([10, 10, 10], PointsOf(points, 1));
        Assert.Equal([12, 12, 12], PointsOf(points, 2));
        Assert.Empty(PointsOf(points, 3));
        Assert.Equal([10, 10, 10], PointsOf(points, 4));
        // The events must account for the whole score: 30 + 36 + 0 + 30 = 96.
        Assert.Equal(points.Sum(point => point.Points), scene.Variables.CurrentScore.Value);
    }

    [Fact]
    public void A_new_level_starts_without_a_chain()
    {
        using var game = new LevelGame();
        var scene = game.Scene;
        scene.Controller.StartGame(LevelTextGrid.Parse(Pairs).Data, 7);
        WaitUntilAimable(game);
        Shoot(game, BestAngle(game));
        Shoot(game, BestAngle(game));
        // Makes sure there is a chain to lose, or the checks after the restart would prove
        // nothing.
        Assert.Equal(4, scene.Hud.ScoreBonus.Bonus);

        scene.Controller.StartGame(LevelTextGrid.Parse(Pairs).Data, 7);
        game.Host.RunFrames(2);

        Assert.Equal((0, 0), (scene.Scoring!.Chain.Chain, scene.Hud.ScoreBonus.Bonus));
        Assert.False(scene.Hud.Chain.BonusShowing);
        Assert.Equal(GameComponents.GameView.Status.ScoreBreakdown.None, scene.Variables.ScoreBreakdown.Value);
    }

    private static int[] PointsOf(List<(int Shot, int Points)> points, int shot) =>
        [.. points.Where(point => point.Shot == shot).Select(point => point.Points)];

    private static void WaitUntilAimable(LevelGame game)
    {
        var scene = game.Scene;
        Assert.True(game.Host.RunUntil(() => scene.Controller.UserControlling && !scene.Hud.Intro.Showing && scene.Launcher.IsIdling, LevelGame.FrameLimit), "the level never became playable");
        game.Host.RunFrames(40);
    }

    /// <summary>Turns the key aim to <paramref name="angle"/>, shoots, and runs until the shot has been judged and the player may aim again.</summary>
    private static void Shoot(LevelGame game, float angle)
    {
        var scene = game.Scene;
        var shots = 0;
        // Counts launches during this call. The wait needs it because the other conditions can
        // already hold before the ball has left, which would end the wait at once.
        void Count(BallView ball) => shots++;
        scene.Launcher.onBallPop.AddListener(Count);
        // TurnAim takes a relative turn, so the current angle is subtracted: from 10 to -20 it is
        // given -30.
        scene.Controller.TurnAim(angle - scene.Controller.KeyAimAngle);
        game.Host.RunFrame(1f / 60f);
        scene.Controller.ShootAimed();
        Assert.True(game.Host.RunUntil(() => shots == 1 && !scene.Scoring!.Chain.Judging && scene.Controller.UserControlling && scene.Launcher.IsIdling, LevelGame.FrameLimit), "the shot never settled");
        scene.Launcher.onBallPop.RemoveListener(Count);
    }

    /// <summary>The bot's choice for the ball to shoot, which completes a group when one can be completed.</summary>
    private static float BestAngle(LevelGame game)
    {
        var scene = game.Scene;
        var point = scene.Launcher.CanonShootPoint;
        // Plan may return null when it finds no shot, and .Value then throws, failing the test
        // here.
        var direction = new ShotPlanner().Plan(scene.Board.Ray, scene.Board.Board, new Vector2(point.X, point.Y), scene.Launcher.GetColorWillBePop()!)!.Value;
        // With X first, Atan2 measures from straight up: (0, 1) gives 0 degrees, (1, 1) gives 45,
        // and left is negative.
        return MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;
    }

    /// <summary>A direction whose ball settles two cells clear of every ball: it bursts nothing, and no later shot beside another ball can reach it.</summary>
    private static float MissAngle(LevelGame game)
    {
        var scene = game.Scene;
        var board = scene.Board.Board;
        var level = board.BallLevel!;
        var point = scene.Launcher.CanonShootPoint;
        // Tries whole degrees from 60 down to -59 and takes the first that fits, so the same board
        // gives the same angle.
        for (var angle = 60f; angle > -60f; angle -= 1f)
        {
            var radians = angle * MathF.PI / 180f;
            var line = scene.Board.Ray.GetLineData(new Vector2(point.X, point.Y), new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
            var frame = board.storeTransform ?? board.Transform;
            // The last point of the traced path is where the ball stops; it is moved into the
            // board's own frame and rounded to a cell before its surroundings are looked up.
            var cell = level.LocalPositionToGridPosition(level.RoundLocalPosition(frame.InverseTransformPoint(new Vector3(line[^1], 0f))));
            if (Utilities.GetListGridPositionHaveDistanceFrom(cell, 2).All(around => board.GetBalls(around).Count == 0))
            {
                return angle;
            }
        }

        // Assert.Fail throws, so the return below is there for the compiler.
        Assert.Fail("no direction misses");
        return 0f;
    }
}
