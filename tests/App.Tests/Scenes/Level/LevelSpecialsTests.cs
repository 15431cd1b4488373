/*
 * Runs the composed level scene with one alien ball on its board and checks that the alien's
 * attack, once it arrives, takes exactly one ball from the launcher's count.
 */
using App.Composition;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels.Authoring;

namespace App.Tests.Scenes.Level;

public sealed class LevelSpecialsTests
{
    [Fact]
    public void An_alien_attack_takes_a_ball_from_the_launcher_in_the_composed_level()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();
        var record = LevelTextGrid.Parse("ballCount: 20\nlegend: a = Alien\nrows:\nR G B Y R G B Y\n G B Y R G B Y\nB Y R a . . R G").Data;
        scene.Controller.StartGame(record, 0);
        Assert.True(host.RunUntil(() => scene.Controller.UserControlling, 60 * 20), "the level never became playable");
        var board = scene.Board.Board;
        var alienBall = board.Balls.Single(ball => ball.GetComponent<BallAlienExtension>() is not null);
        var alien = alienBall.GetComponent<BallAlienExtension>()!;
        var before = scene.Variables.CurrentBallCount.Value;

        // The attack is started directly and no shot is fired, so a shot cannot be what lowers the
        // count. The effect comes some frames later, hence the wait before the exact comparison.
        board.ballAffectBallCountProcess!.Generate(alienBall.WorldPosition, alien.DecreaseAttribute);

        Assert.True(host.RunUntil(() => scene.Variables.CurrentBallCount.Value != before, 60 * 5), "the attack never reached the launcher");
        Assert.Equal(before - 1, scene.Variables.CurrentBallCount.Value);
    }
}
