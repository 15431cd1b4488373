using App.Composition;
using Engine;

namespace App.Tests.Autoplay;

public sealed class AutoContinueTests
{
    [Fact]
    public void The_windowed_bot_goes_on_to_the_next_level_by_itself_and_stops_after_the_last_one_asked()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        root.Autoplay = new AutoplaySetup(LastLevelIndex: 1, ContinueByItself: true);

        root.Start(0);

        Assert.True(host.RunUntil(() => root.Level?.Flow.Result is { LevelIndex: 1 }, 60 * 60 * 5), "the bot never finished the second level");
        Assert.True(root.Level!.Flow.Result!.Won);
        host.RunFrames(60 * 5);
        Assert.Equal(1, root.Level.Flow.CurrentLevelIndex);
        Assert.NotNull(root.Level.Flow.Result);
    }
}
