/*
 * Feeds argument lists to AppCommandLine and checks the three things a caller gets back: the
 * options, or null when the game should not run, the exit code, and the text written for the user.
 * Most tests go through the private Parse helper, which keeps the error text and drops normal
 * output; the help and version tests call the parser directly because the output is what they
 * check. Tests that need a script file write it into a temporary folder that is disposed when the
 * test ends. Nothing here starts the game: parsing alone must settle each case.
 */
using App.Tests.Support;
using Engine;
using Tests.Shared.Files;

namespace App.Tests.CommandLine;

public class AppCommandLineTests
{
    /// <summary>
    /// Handed to the parser as the number of levels that ship. The expected messages below spell
    /// out 17, and 18 is used as the first level past the end, so changing this means changing
    /// those cases too.
    /// </summary>
    private const int ShippedLevelCount = 17;

    [Fact]
    public void No_options_opens_the_window_until_it_is_closed()
    {
        var (options, _, _) = Parse();

        Assert.NotNull(options);
        Assert.Empty(options.ScreenshotsAt);
        // ScreenshotsAt is taken from the result itself, so that member matches by construction
        // and the comparison covers the others against their defaults. The list has its own check
        // just above.
        Assert.Equal(new AppOptions { ScreenshotsAt = options.ScreenshotsAt }, options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Each value differs from its default so that an option that was dropped would show in the
        // comparison. The paths need not exist, since parsing accepts them without opening them.
        var (options, _, _) = Parse("--headless", "--frames", "12", "--screenshot", "out/shot.png", "--data-dir", "/tmp/saves", "--level", "3", "--autoplay", "--levels", "2-7", "--audio-out", "out/run.wav", "--dev");

        Assert.NotNull(options);
        Assert.Equal(
            new AppOptions { Headless = true, Frames = 12, ScreenshotPath = "out/shot.png", DataDirectory = "/tmp/saves", Level = 3, Autoplay = true, Levels = new LevelRange(2, 7), AudioOut = "out/run.wav", Developer = true, ScreenshotsAt = options.ScreenshotsAt },
            options);
    }

    /// <summary>
    /// The rows cover an unknown option, a value of the wrong kind, a missing value, a stray word
    /// and numbers below 1. A range needs both ends, in rising order and from 1, so 3, 5-2 and 0-4
    /// all fail. A timed screenshot needs a frame from 1, a colon and a path.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("surprise")]
    [InlineData("--level", "0")]
    [InlineData("--levels", "3")]
    [InlineData("--levels", "5-2")]
    [InlineData("--levels", "0-4")]
    [InlineData("--screenshot-at", "shot.png")]
    [InlineData("--screenshot-at", "0:shot.png")]
    [InlineData("--screenshot-at", "12:")]
    [InlineData("--headless", "--input", "no-such-script.txt")]
    [InlineData("--headless", "--audio-out")]
    public void A_command_line_that_cannot_be_understood_prints_usage_and_fails(params string[] args)
    {
        var (options, exitCode, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.Contains("--screenshot", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each value here is well formed but clashes with the level count, the run length or another
    /// option. The limits are tried one step past the edge: level 18 of 17, frame 61 where the run
    /// defaults to 60 frames, and frame 201 where --frames gives 200.
    /// </summary>
    [Theory]
    [InlineData("--level 18", "--level 18 is past the last level: 17 levels ship.")]
    [InlineData("--level 99999 --autoplay", "--level 99999 is past the last level: 17 levels ship.")]
    [InlineData("--autoplay --levels 17-18", "--levels 17-18 goes past the last level: 17 levels ship.")]
    [InlineData("--autoplay --levels 1-99999", "--levels 1-99999 goes past the last level: 17 levels ship.")]
    [InlineData("--screenshot-at 10:a.png", "need --headless")]
    [InlineData("--audio-out run.wav", "--audio-out needs --headless")]
    [InlineData("--headless --autoplay --screenshot-at 10:a.png", "cannot be combined with --autoplay")]
    [InlineData("--headless --screenshot-at 61:a.png", "--screenshot-at 61:a.png is after the last frame (60): give --frames.")]
    [InlineData("--headless --frames 200 --screenshot-at 201:a.png", "after the last frame (200)")]
    public void What_the_run_cannot_do_is_a_usage_error_that_says_why(string commandLine, string expected)
    {
        // Splitting at single spaces keeps a case readable as one line, but no argument in these
        // rows may contain a space.
        var (options, exitCode, error) = Parse(commandLine.Split(' '));

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// 99999999999 is beyond the largest int, 2147483647, so overflow must give the same plain
    /// message as a word or a fraction. The -3 row shows that a value starting with a dash is still
    /// read as the value of --frames.
    /// </summary>
    [Theory]
    [InlineData("--level", "abc", "--level takes a whole number from 1, not 'abc'.")]
    [InlineData("--level", "1.5", "--level takes a whole number from 1, not '1.5'.")]
    [InlineData("--level", "99999999999", "--level takes a whole number from 1, not '99999999999'.")]
    [InlineData("--frames", "-3", "--frames takes a whole number from 1, not '-3'.")]
    [InlineData("--levels", "1-99999999999", "--levels takes A-B")]
    public void Messages_name_the_option_and_never_a_type(string option, string value, string expected)
    {
        var (_, exitCode, error) = Parse(option, value);

        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        // Framework conversion errors tend to name types such as System.Int32; this catches such
        // text leaking into the message.
        Assert.DoesNotContain("System.", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The accepting side of the limit: 17 passes both as a single level and as the end of a range,
    /// where 18 is refused above.
    /// </summary>
    [Fact]
    public void The_last_shipped_level_is_accepted()
    {
        var (options, _, _) = Parse("--autoplay", "--level", "17", "--levels", "1-17");

        Assert.Equal(17, options?.Level);
        Assert.Equal(new LevelRange(1, 17), options?.Levels);
    }

    [Fact]
    public void A_script_and_screenshots_at_frames_are_read_for_a_headless_run()
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("taps.txt");
        // Three event lines give the four events expected below: the down, the up, and two for the
        // key line. The line starting with # adds none.
        File.WriteAllLines(script, ["# a tap on the launcher", "30 down 270 858", "30 up 270 858", "45 key SPACE"]);

        // --frames 90 is needed because a picture at frame 90 lies past the default end of 60. The
        // value 90:b:c.png splits at its first colon, which leaves b:c.png as the path.
        var (options, _, error) = Parse("--headless", "--frames", "90", "--input", script, "--screenshot-at", "40:a.png", "--screenshot-at", "90:b:c.png");

        // The parser's error text is the failure message, so a refusal explains itself in the test
        // report.
        Assert.True(options is not null, error);
        Assert.Equal(45, options.Input?.LastFrame);
        Assert.Equal(4, options.Input?.Events.Count);
        Assert.Equal([new FrameScreenshot(40, "a.png"), new FrameScreenshot(90, "b:c.png")], options.ScreenshotsAt);
    }

    [Fact]
    public void A_bad_script_line_is_a_usage_error_that_names_the_file_and_the_line()
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("taps.txt");
        File.WriteAllLines(script, ["30 down 270 858", "# fine", "31 press SPACE"]);

        var (options, exitCode, error) = Parse("--headless", "--input", script);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains($"--input {script}: line 3: 'press' is not an event", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The size limit is 4194304 bytes, which is 4 x 1024 x 1024, and the huge file is one byte
    /// longer. The two /dev rows need a system that has those devices.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "it is not a regular file (a device)")]
    [InlineData("/dev/urandom", "it is not a regular file (a device)")]
    [InlineData("pipe", "it is not a regular file (a pipe or a socket)")]
    [InlineData("folder", "it is a folder")]
    [InlineData("huge", "it holds 4194305 bytes, more than the 4194304 allowed")]
    public async Task A_script_that_is_no_bounded_regular_file_is_refused_at_once_in_plain_words(string name, string reason)
    {
        using var folder = new TemporaryFolder();
        // A name that starts with a slash is used as it stands; the others are created inside the
        // temporary folder by the switch.
        var script = name.StartsWith('/') ? name : folder.File(name);
        switch (name)
        {
            case "pipe":
                PlantedFiles.Plant(script, Planted.NamedPipe, folder.File("other"));
                break;
            case "folder":
                Directory.CreateDirectory(script);
                break;
            case "huge":
                File.WriteAllBytes(script, new byte[AppCommandLine.MaxScriptBytes + 1]);
                break;
        }

        // Opening a pipe nobody writes to can block, and /dev/zero has no end, so the parse runs
        // as a task that the test can stop waiting for.
        var parsed = Task.Run(() => Parse("--headless", "--input", script));

        // WhenAny returns whichever task ends first. If the ten second delay wins, it is not the
        // same object as the parse and the test fails instead of hanging.
        Assert.Same(parsed, await Task.WhenAny(parsed, Task.Delay(TimeSpan.FromSeconds(10))));
        var (options, exitCode, error) = await parsed;
        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains($"--input {script} cannot be read: {reason}.", error, StringComparison.Ordinal);
        // minimumLength is the parameter name of ArrayPool.Rent; finding it would mean that an
        // exception's own text had reached the user.
        Assert.DoesNotContain("minimumLength", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_that_outlasts_the_run_is_refused()
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("late.txt");
        // Without --frames the run is 60 frames long. The event at 30 fits and the one at 75 does
        // not, and the message must name the latter.
        File.WriteAllLines(script, ["30 key ENTER", "75 key ENTER"]);

        var (_, exitCode, error) = Parse("--headless", "--input", script);

        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains("--input plays an event at frame 75, but the run stops after frame 60: give --frames.", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_is_answered_without_running_the_game()
    {
        var output = new StringWriter();
        var (options, exitCode) = new AppCommandLine(ShippedLevelCount).Parse(["--help"], output, new StringWriter());

        Assert.Null(options);
        // Null options together with 0 mean "answered, nothing to run", so a caller has to look at
        // the exit code to tell this from a usage error.
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_version_the_build_stamped_and_does_not_run_the_game()
    {
        var output = new StringWriter();
        var (options, exitCode) = new AppCommandLine(ShippedLevelCount).Parse(["--version"], output, new StringWriter());

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(AppVersion.Current, output.ToString().Trim());
        // Exactly three numbers are allowed: 1.2.3 passes, while 1.2 or 1.2.3-beta would fail.
        Assert.Matches(@"^\d+\.\d+\.\d+$", AppVersion.Current);
    }

    /// <summary>
    /// Uses a fresh parser and writer for each call, so no text carries over between cases. Output
    /// is thrown away, which makes this unfit for tests of what --help or --version print.
    /// </summary>
    private static (AppOptions? Options, int ExitCode, string Error) Parse(params string[] args)
    {
        var error = new StringWriter();
        var (options, exitCode) = new AppCommandLine(ShippedLevelCount).Parse(args, new StringWriter(), error);
        return (options, exitCode, error.ToString());
    }
}
