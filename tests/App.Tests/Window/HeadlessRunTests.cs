/*
 * Runs the whole game without a window and judges it by what it leaves behind: exit code,
 * screenshot, sound file, printed lines and log. Some tests call GameLauncher.Run in this process
 * and pass a lookup function for environment variables. Others start the program as a child
 * process, where real environment variables and error output can be set or read. Each test keeps
 * its files in its own temporary folder.
 */
using App.Tests.Support;
using Engine;
using Tests.Shared.Audio;

namespace App.Tests.Window;

public class HeadlessRunTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void A_headless_run_pictures_the_first_level_with_its_board_and_hud_once_play_is_pressed(int? level)
    {
        using var folder = new TemporaryFolder();
        var screenshot = folder.File("level.png");

        // The run lasts until the scripted press plus the frames play needs, so the screenshot
        // shows the board and not the start popup. The lookup answers null for every name, which
        // keeps the machine's own variables from reaching the run through it.
        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Level = level, Frames = PlayScript.PressPlayAt + PlayScript.FramesToPlay, Input = PlayScript.PressPlay(), ScreenshotPath = screenshot, DataDirectory = folder.File("data") },
            _ => null);

        Assert.Equal(0, exitCode);
        LevelPicture.AssertShowsLevelOne(screenshot);
        GameLog.AssertNoErrors(folder.File("data"));
    }

    [Fact]
    public void A_first_start_follows_the_language_list_before_the_locale_as_gnu_programs_do()
    {
        using var folder = new TemporaryFolder();
        var (listed, french) = (folder.File("listed.png"), folder.File("french.png"));

        // LANGUAGE is a colon-separated list of preference. Esperanto is expected to be passed
        // over and French taken, although LANG asks for English. LANG names a real locale because
        // GNU gettext ignores LANGUAGE under the C locale.
        var fromList = AppProcess.Run(
            ["--headless", "--level", "1", "--frames", "120", "--screenshot", listed, "--data-dir", folder.File("listed-data")],
            environment: new Dictionary<string, string> { ["LANGUAGE"] = "eo:fr", ["LC_ALL"] = string.Empty, ["LANG"] = "en_US.UTF-8" });
        // The reference picture gets its French from LANG alone, with the list empty.
        var fromLocale = AppProcess.Run(
            ["--headless", "--level", "1", "--frames", "120", "--screenshot", french, "--data-dir", folder.File("french-data")],
            environment: new Dictionary<string, string> { ["LANGUAGE"] = string.Empty, ["LC_ALL"] = string.Empty, ["LANG"] = "fr_FR.UTF-8" });

        Assert.Equal(0, fromList.ExitCode);
        Assert.Equal(0, fromLocale.ExitCode);
        // Only the title is compared, as a mean difference with some tolerance, so the two runs
        // need not match pixel for pixel.
        var difference = PopupPicture.MeanDifference(listed, french, PopupPicture.Title);
        Assert.True(difference < 20, $"With LANGUAGE=eo:fr the start popup's title differs from the French one by {difference:F1} per channel.");
    }

    [Fact]
    public void An_unwritable_data_folder_is_reported_and_the_game_still_runs()
    {
        using var folder = new TemporaryFolder();
        // A folder cannot be created below a plain file, whoever runs the test, whereas removed
        // write permissions would not stop root.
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

        // DataDirectory stays unset, so the folder can come only from the lookup, which answers
        // for that one variable.
        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Frames = 1 },
            name => name == AppCommandLine.DataDirectoryVariable ? fromEnvironment : null);

        Assert.Equal(0, exitCode);
        Assert.True(Directory.Exists(fromEnvironment));
        GameLog.AssertNoErrors(fromEnvironment);
    }

    [Fact]
    public void A_headless_run_of_the_bot_writes_what_the_speakers_would_play_under_the_ceiling()
    {
        using var folder = new TemporaryFolder();
        var wav = folder.File("run.wav");
        var printed = new StringWriter();

        // The bot plays levels 1 and 2, and the printed 'level 2: won' checked at the end shows
        // that it got through the range.
        var exitCode = GameLauncher.Run(
            new AppOptions { Headless = true, Autoplay = true, Levels = new LevelRange(1, 2), AudioOut = wav, DataDirectory = folder.File("data") },
            _ => null,
            printed);

        Assert.Equal(0, exitCode);
        var sound = WavFileReader.Read(wav);
        Assert.Equal((AudioMixer.DefaultSampleRate, 1, 16), (sound.Rate, sound.Channels, sound.Bits));
        // The channel count was just checked to be 1, so samples divided by rate is the length in
        // seconds.
        Assert.InRange(sound.Samples.Length / (double)sound.Rate, 10.0, 600.0);
        // The lower bound catches a silent or nearly silent file. The extra 0.01 dB leaves room
        // for rounding to 16 bits.
        Assert.InRange(sound.PeakDbfs, -12.0, AudioMixer.CeilingDb + 0.01);
        Assert.Equal(0, sound.AtFullScale);
        var meter = new LoudnessMeter(sound.Rate);
        // Dividing by 32768 maps 16-bit samples to the range from -1 to just under 1: -32768
        // becomes -1 and 16384 becomes 0.5.
        meter.Add([.. sound.Samples.Select(s => s / 32768f)]);
        Assert.InRange(meter.Integrated, -30.0, -12.0);
        Assert.Contains("level 2: won", printed.ToString(), StringComparison.Ordinal);
        GameLog.AssertNoErrors(folder.File("data"));
    }
}
