using App.Tests.Support;

namespace App.Tests.Window;

public class WindowTests
{
    [WindowFact]
    public void The_window_opens_on_the_first_level()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var screenshot = folder.File("window.png");

        var run = AppProcess.Run(
            ["--frames", "90", "--screenshot", screenshot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        LevelPicture.AssertShowsLevelOne(screenshot);
        GameLog.AssertNoErrors(folder.File("data"));
    }

    [WindowFact]
    public void The_window_plays_level_one_with_the_bot_and_shows_the_hud()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var screenshot = folder.File("level.png");

        var run = AppProcess.Run(
            ["--level", "1", "--autoplay", "--frames", "200", "--screenshot", screenshot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        LevelPicture.AssertShowsLevelOne(screenshot);
        GameLog.AssertNoErrors(folder.File("data"));
    }
}
