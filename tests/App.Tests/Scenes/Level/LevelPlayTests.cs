using App.Autoplay;
using App.Scenes.Level;
using Engine;
using GameComponents.Levels.Authoring;

namespace App.Tests.Scenes.Level;

public sealed class LevelPlayTests
{
    [Fact]
    public void The_bot_wins_the_first_level_started_through_the_instance_object()
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var scene = LevelScene.Build(host);
        var output = new StringWriter();

        var result = Assert.Single(AutoplayRunner.Run(host, scene, 1, 1, output));

        Assert.True(result.Won, output.ToString() + string.Join("\n", host.Log.Snapshot().Select(e => e.Message).Take(40)));
        Assert.InRange(result.Stars, 1, 3);
        Assert.True(result.ShotsUsed > 0);
        Assert.StartsWith("level 1: won", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_with_too_few_balls_is_lost_and_the_revive_is_asked_once()
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var scene = LevelScene.Build(host);
        scene.AddAutoplay();
        var asked = 0;
        scene.Controller.onLoosedAndAskRevive.AddListener(_ => asked++);
        var record = LevelTextGrid.Parse("ballCount: 2\nrows:\nR G B Y R G B Y\n G B Y R G B Y\nB Y R G B Y R G").Data;

        scene.Controller.StartGame(record, 4);
        Assert.True(host.RunUntil(() => scene.Flow.Result is not null, 60 * 120), "the level never ended");
        host.RunFrames(240);

        Assert.False(scene.Flow.Result!.Won);
        Assert.Equal(2, scene.Flow.Result.ShotsUsed);
        Assert.Equal(1, asked);
    }
}
