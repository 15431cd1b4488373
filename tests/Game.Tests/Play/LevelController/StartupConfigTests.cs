/*
 * Runs a host for one frame to see what StartupConfig sets and invokes: the console log level, the
 * target frame rate and the first startup event. Fields are filled after AddComponent, so the
 * results depend on the component reading them no earlier than that frame.
 */
using Engine;
using GameComponents.GameView.LevelController;

namespace Game.Tests.Play.LevelController;

public sealed class StartupConfigTests
{
    /// <summary>
    /// Only the third row changes the level: logging on turns Error into Info.
    /// </summary>
    [Theory]
    [InlineData(false, LogLevel.Error, LogLevel.Error)]
    [InlineData(false, LogLevel.Info, LogLevel.Info)]
    [InlineData(true, LogLevel.Error, LogLevel.Info)]
    public void Logging_on_shows_everything_on_the_console_and_off_keeps_what_the_app_chose(bool logEnabled, LogLevel chosen, LogLevel shown)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = chosen });
        var started = 0;
        var config = host.CreateObject("Startup").AddComponent<StartupConfig>();
        config.logEnabled = logEnabled;
        config.actionStartup.Add(new SceneEvent());
        config.actionStartup[0].AddListener(() => started++);

        host.RunFrame(1 / 60f);

        Assert.Equal(shown, host.Log.ConsoleLevel);
        Assert.Equal(StartupConfig.TargetFrameRate, host.Application.TargetFrameRate);
        Assert.Equal(1, started);
    }
}
