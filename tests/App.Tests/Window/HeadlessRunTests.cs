using App.Tests.Support;

namespace App.Tests.Window;

public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_writes_a_picture_of_the_demo_scene()
    {
        using var folder = new TemporaryFolder();
        var screenshot = folder.File("headless.png");

        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Frames = 30, ScreenshotPath = screenshot, DataDirectory = folder.File("data") },
            _ => null);

        Assert.Equal(0, exitCode);
        DemoPicture.AssertShowsDemo(screenshot);
    }

    [Fact]
    public void A_headless_run_of_a_level_pictures_its_board_and_hud()
    {
        using var folder = new TemporaryFolder();
        var screenshot = folder.File("level.png");

        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Level = 1, Frames = 150, ScreenshotPath = screenshot, DataDirectory = folder.File("data") },
            _ => null);

        Assert.Equal(0, exitCode);
        LevelPicture.AssertShowsLevelOne(screenshot);
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_and_the_game_still_runs()
    {
        using var folder = new TemporaryFolder();
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        var screenshot = folder.File("still-runs.png");

        var run = AppProcess.Run(["--headless", "--frames", "5", "--screenshot", screenshot, "--data-dir", Path.Combine(notAFolder, "save")]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Data folder {Path.Combine(notAFolder, "save")} cannot be written", run.Error, StringComparison.Ordinal);
        Assert.True(File.Exists(screenshot));
    }

    [Fact]
    public void The_data_folder_comes_from_the_environment_when_not_given()
    {
        using var folder = new TemporaryFolder();
        var fromEnvironment = folder.File("env-data");

        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Frames = 1 },
            name => name == AppCommandLine.DataDirectoryVariable ? fromEnvironment : null);

        Assert.Equal(0, exitCode);
        Assert.True(Directory.Exists(fromEnvironment));
    }
}
