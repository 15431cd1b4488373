using App.Tests.Support;

namespace App.Tests.Ads;

public sealed class HeadlessAdsRunTests
{
    private const int Frames = 1200;
    private const int PictureEvery = 30;

    /// <summary>
    /// Closes the opening card over the loading scene once its countdown is over, presses Play there
    /// and on level 2's start popup, and shoots once the level, and its banner, are up.
    /// </summary>
    private static readonly string[] Input =
    [
        "540 key ESCAPE",
        "600 key ENTER",
        "780 key ENTER",
        "1000 down 270 500",
        "1001 move 250 480",
        "1010 up 250 480",
    ];

    [Fact]
    public void Two_headless_runs_with_ads_and_the_same_input_fill_and_draw_the_same_frames()
    {
        using var folder = new TemporaryFolder();
        var script = folder.File("input.txt");
        File.WriteAllLines(script, Input);

        var first = Run(folder, "first", script);
        var second = Run(folder, "second", script);

        Assert.Equal(first.AdLines, second.AdLines);
        foreach (var (one, other) in first.Pictures.Zip(second.Pictures))
        {
            Assert.True(File.ReadAllBytes(one).AsSpan().SequenceEqual(File.ReadAllBytes(other)), $"The runs drew {Path.GetFileName(one)} differently.");
        }

        // The frames compared hold ads: the opening card and, once the level is up, the banner.
        Assert.Contains(first.AdLines, line => line.Contains("Call Show AppOpenAds!", StringComparison.Ordinal));
        Assert.Contains(first.AdLines, line => line.Contains("XCall Banner Show:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bot_answers_the_ads_question_over_its_level_and_plays_it_to_a_win()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        var error = new StringWriter();
        var (options, _) = new AppCommandLine(ShippedLevels.Count()).Parse(["--headless", "--autoplay", "--ads", "--levels", "1-2", "--data-dir", data], TextWriter.Null, error);
        Assert.True(options is not null, error.ToString());
        var output = new StringWriter();

        Assert.Equal(0, GameLauncher.Run(options, _ => null, output));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["level 1: won", "level 2: won"], lines.Select(line => line[..line.IndexOf(',', StringComparison.Ordinal)]));
        Assert.Contains(File.ReadLines(Path.Combine(data, AppLogging.FileName)), line => line.Contains("XCall Banner Show:", StringComparison.Ordinal));
    }

    /// <summary>The run's pictures, and its ads' log lines, each with the frame it was written in.</summary>
    private static (List<string> Pictures, List<string> AdLines) Run(TemporaryFolder folder, string name, string script)
    {
        var data = folder.File(name);
        StoredProfile.WonFirstLevelAndAnsweredAds(data);
        var args = new List<string> { "--headless", "--ads", "--frames", $"{Frames}", "--data-dir", data, "--input", script };
        var pictures = new List<string>();
        for (var frame = PictureEvery; frame <= Frames; frame += PictureEvery)
        {
            pictures.Add(folder.File($"{name}-{frame:D5}.png"));
            args.AddRange(["--screenshot-at", $"{frame}:{pictures[^1]}"]);
        }

        var error = new StringWriter();
        var (options, _) = new AppCommandLine(ShippedLevels.Count()).Parse(args, TextWriter.Null, error);
        Assert.True(options is not null, error.ToString());
        Assert.Equal(0, GameLauncher.Run(options, _ => null));
        GameLog.AssertNoErrors(data);

        // From the frame on: the wall-clock time before it differs from run to run.
        var adLines = File.ReadLines(Path.Combine(data, AppLogging.FileName))
            .Where(line => line.Contains(Packs.AdsManager.AdsManager.LogPrefix, StringComparison.Ordinal))
            .Select(line => line[line.IndexOf(" frame ", StringComparison.Ordinal)..])
            .ToList();
        return (pictures, adLines);
    }
}
