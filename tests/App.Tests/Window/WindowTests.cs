/*
 * Runs the game as a separate process for a fixed number of frames and judges it by what it leaves
 * behind: a screenshot, its log and its saved profile. Each test first looks for a display and
 * passes on whether that is a virtual one, then works in a temporary folder of its own. Two tests
 * also run the game headless and compare one region of both pictures. The exit code is checked
 * before any picture or profile is read, so a crash is reported with the process's own error text.
 */
using App.Art;
using App.Tests.Support;
using GameComponents.BallTypes;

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
        // The headless run has its own data folder, so nothing the window run stored can change
        // what it shows. It needs no display, hence no virtual one is asked for.
        var headless = AppProcess.Run(["--headless", "--level", "1", "--frames", "120", "--screenshot", headlessShot, "--data-dir", folder.File("headless-data")]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(0, headless.ExitCode);
        PopupPicture.AssertShowsLevelStart(windowShot);
        PopupPicture.AssertShowsLevelStart(headlessShot);
        // Both pictures have already been shown to hold the popup, so the comparison is limited to
        // the title and may be loose: up to 20 per channel on average is allowed for the two
        // renderers.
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

        // Without a --level argument the game stays on the loading scene, which is what this test
        // is after.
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

    [WindowFact]
    public void The_windows_bot_plays_on_past_the_first_win_to_the_next_level()
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var data = folder.File("data");

        // No --level is given here: the bot has to get from the start into level 1, win it and
        // move on within the 1500 frames.
        var run = AppProcess.Run(
            ["--autoplay", "--no-ads", "--frames", "1500", "--data-dir", data],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        // The saved profile is opened only after the process has ended, so it holds the final
        // state and is not shared with a running game.
        using var host = StoredProfile.OpenHost(data);
        var variables = new App.Catalog.GameVariables(host);
        // Levels count from zero, so entry 0 is level 1. With no stored result the comparison of
        // null with 0 is false, and the test fails with its message instead of a null reference.
        Assert.True(variables.LevelResults.GetData(0)?.star > 0, "the bot never won level 1");
        // Index 1 is the second level. It is checked apart from the stars because a bot that wins
        // but never leaves the popup would have those too.
        Assert.True(variables.CurrentLevelIndex.Value >= 1, "the bot stopped on the first win popup");
        GameLog.AssertNoErrors(data);
    }

    [WindowTheory]
    [InlineData("red-green")]
    [InlineData("blue-yellow")]
    public void The_window_paints_the_balls_in_the_palette_the_player_chose(string key)
    {
        var access = Displays.Find();
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // The game has not run yet, so the folder is made here and the palette written into it
        // before the launch, for the process to find when it starts.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"ball_palette\": {\"string\": \"" + key + "\"}}");
        var screenshot = folder.File("level.png");

        var run = AppProcess.Run(
            ["--level", "1", "--autoplay", "--frames", "200", "--screenshot", screenshot, "--data-dir", data],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        var palette = BallPalette.Find(key)!;
        var chosen = PalettePicture.PixelsNear(screenshot, [.. LevelOneColours.Select(palette.Rgb)]);
        // Counted in the same screenshot as the chosen colours. The best chosen colour must beat
        // the best standard one by 1.3: against 1000 standard pixels, 1300 are not enough and 1301
        // are. The floor of 300 keeps a picture with hardly any match from passing on the ratio
        // alone.
        var standard = PalettePicture.PixelsNear(screenshot, [.. LevelOneColours.Select(BallPalette.Standard.Rgb)]);
        // Level 1 greys the balls that do not match the ball to shoot, so only that colour is sure to show in full.
        Assert.True(chosen.Max() > 300 && chosen.Max() > 1.3 * standard.Max(), $"The palette's colours {string.Join(", ", chosen)} against the standard ones {string.Join(", ", standard)}.");
        GameLog.AssertNoErrors(data);
    }

    /// <summary>
    /// Both palettes are asked for these same colours in the same order, so the two lists of counts
    /// in the failure message can be read side by side.
    /// </summary>
    private static readonly BallColor[] LevelOneColours =
        [.. BallColor.All.Where(c => c.Id is BallTypeNames.Red or BallTypeNames.Green or BallTypeNames.Blue)];
}
