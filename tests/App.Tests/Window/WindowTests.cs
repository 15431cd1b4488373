using App.Tests.Support;

namespace App.Tests.Window;

public class WindowTests
{
    [WindowFact]
    public void The_window_opens_on_the_start_popup_of_the_level_asked_for_with_the_title_the_headless_picture_shows()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var (windowShot, headlessShot) = (folder.File("window.png"), folder.File("headless.png"));

        var run = AppProcess.Run(
            ["--level", "1", "--no-ads", "--frames", "120", "--screenshot", windowShot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);
        var headless = AppProcess.Run(["--headless", "--level", "1", "--frames", "120", "--screenshot", headlessShot, "--data-dir", folder.File("headless-data")]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(0, headless.ExitCode);
        PopupPicture.AssertShowsLevelStart(windowShot);
        PopupPicture.AssertShowsLevelStart(headlessShot);
        var difference = PopupPicture.MeanDifference(windowShot, headlessShot, PopupPicture.Title);
        Assert.True(difference < 20, $"The window's title differs from the headless picture's by {difference:F1} per channel.");
        GameLog.AssertNoErrors(folder.File("data"));
    }

    [WindowFact]
    public void The_window_opens_on_the_loading_scene_with_its_title_and_play_button_and_an_emblem_the_headless_picture_shows_alike()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var (windowShot, headlessShot) = (folder.File("window.png"), folder.File("headless.png"));

        var run = AppProcess.Run(
            ["--frames", "120", "--no-ads", "--screenshot", windowShot, "--data-dir", folder.File("data")],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);
        var headless = AppProcess.Run(["--headless", "--frames", "120", "--screenshot", headlessShot, "--data-dir", folder.File("headless-data")]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(0, headless.ExitCode);
        LoadingPicture.AssertShowsPlay(windowShot);
        LoadingPicture.AssertShowsPlay(headlessShot);
        var difference = PopupPicture.MeanDifference(windowShot, headlessShot, LoadingPicture.Emblem);
        Assert.True(difference < 20, $"The window's emblem differs from the headless picture's by {difference:F1} per channel.");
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
