namespace App.Tests.CommandLine;

public class AppCommandLineTests
{
    [Fact]
    public void No_options_opens_the_window_until_it_is_closed()
    {
        var (options, _, _) = Parse();

        Assert.Equal(new AppOptions(), options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (options, _, _) = Parse("--headless", "--frames", "12", "--screenshot", "out/shot.png", "--data-dir", "/tmp/saves", "--level", "3", "--autoplay", "--levels", "2-7");

        Assert.Equal(
            new AppOptions { Headless = true, Frames = 12, ScreenshotPath = "out/shot.png", DataDirectory = "/tmp/saves", Level = 3, Autoplay = true, Levels = new LevelRange(2, 7) },
            options);
    }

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
    public void A_command_line_that_cannot_be_understood_prints_usage_and_fails(params string[] args)
    {
        var (options, exitCode, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.Contains("--screenshot", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_is_answered_without_running_the_game()
    {
        var output = new StringWriter();
        var (options, exitCode) = new AppCommandLine().Parse(["--help"], output, new StringWriter());

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_version_the_build_stamped_and_does_not_run_the_game()
    {
        var output = new StringWriter();
        var (options, exitCode) = new AppCommandLine().Parse(["--version"], output, new StringWriter());

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(AppVersion.Current, output.ToString().Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+$", AppVersion.Current);
    }

    private static (AppOptions? Options, int ExitCode, string Error) Parse(params string[] args)
    {
        var error = new StringWriter();
        var (options, exitCode) = new AppCommandLine().Parse(args, new StringWriter(), error);
        return (options, exitCode, error.ToString());
    }
}
