using App.Autoplay;
using App.Scenes.Level;
using Engine;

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
}
