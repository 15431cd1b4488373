/*
 * Checks how AppCommandLine turns the ad switches into ShowsAds: on by default, off for headless
 * and autoplay runs unless --ads is given, and a usage error when both switches appear.
 */
namespace App.Tests.Ads;

public sealed class AdsOptionTests
{
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--no-ads" }, false)]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--headless", "--ads" }, true)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--autoplay", "--ads" }, true)]
    public void The_window_shows_ads_unless_told_not_to_and_headless_runs_and_the_bot_only_when_asked(string[] args, bool shows)
    {
        var (options, code) = new AppCommandLine(17).Parse(args, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(shows, options!.ShowsAds);
    }

    [Fact]
    public void Ads_and_no_ads_together_are_refused()
    {
        using var error = new StringWriter();

        var (options, code) = new AppCommandLine(17).Parse(["--ads", "--no-ads"], TextWriter.Null, error);

        // A refused command line gives no options at all, so a caller has to look at the code
        // before using them; the reason goes to the error writer.
        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, code);
        Assert.Contains("--ads and --no-ads cannot be given together.", error.ToString(), StringComparison.Ordinal);
    }
}
