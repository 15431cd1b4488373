/*
 * Checks what reaches the console and what reaches the game log, at three depths. One test logs
 * through a host in this process, one only parses the command line, and the others start the real
 * application with a data folder of their own and read the log it leaves there. The console may
 * stay quiet, but the log must keep the messages either way.
 */
using App.Tests.Support;
using Engine;

namespace App.Tests.Logging;

public sealed class AppLoggingTests
{
    [Theory]
    [InlineData(false, new[] { "ERROR: c" })]
    [InlineData(true, new[] { "INFO: a", "WARNING: b", "ERROR: c" })]
    public void The_console_shows_errors_unless_verbose_and_game_log_always_keeps_everything(bool verbose, string[] consoleLines)
    {
        using var folder = new TemporaryFolder();
        var console = new StringWriter();
        var options = AppLogging.Apply(new HostOptions { DataFolder = DataFolder.Open(folder.Path) }, verbose, console);
        // The host is disposed at the end of this block, before its log file is read below.
        using (var host = TestHost.Create(options))
        {
            host.Log.Info("a");
            host.Log.Warning("b");
            host.Log.Error("c");
            using var declared = host.Log.ExpectError("c");
        }

        // Trimming and dropping empty entries makes the comparison independent of the platform's
        // line endings.
        Assert.Equal(consoleLines, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var logged = File.ReadAllLines(folder.File(AppLogging.FileName));
        // Collection fixes the number and order of the lines. Only the end of each is compared,
        // since the file may put more in front of the level.
        Assert.Collection(
            logged,
            line => Assert.EndsWith("INFO: a", line),
            line => Assert.EndsWith("WARNING: b", line),
            line => Assert.EndsWith("ERROR: c", line));
    }

    [Fact]
    public void While_the_ads_question_waits_game_log_hears_of_it_once_and_then_of_nothing_until_the_end()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");

        var run = AppProcess.Run(["--headless", "--ads", "--frames", "1200", "--data-dir", data]);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(data, AppLogging.FileName));
        Assert.Contains(log, line => line.EndsWith("INFO: [AdsManager] Consent is asked again each second until ads may be requested; only what changes is logged.", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("Consent updated: Obtained", StringComparison.Ordinal));
        // Twenty seconds of the question waiting, each with a consent pass and the sessions' record growing.
        var later = log.Where(line => FrameOf(line) is > 60 and < 1200).ToList();
        Assert.True(later.Count == 0, "Lines while nothing changed:\n" + string.Join('\n', later));
    }

    /// <summary>
    /// Reads the number after the word "frame", so "frame 75" gives 75. A line without that word or
    /// without a number after it gives -1, which falls outside the range of 61 to 1199 that the
    /// caller looks at; start-up lines and those of the last frame are left out by the same range.
    /// </summary>
    private static int FrameOf(string line)
    {
        var words = line.Split(' ');
        var at = Array.IndexOf(words, "frame");
        return at >= 0 && at + 1 < words.Length && int.TryParse(words[at + 1], System.Globalization.CultureInfo.InvariantCulture, out var frame) ? frame : -1;
    }

    [WindowFact]
    public void A_window_run_is_quiet_on_the_console_and_keeps_what_raylib_and_alsa_say_in_game_log()
    {
        var access = Displays.Find();
        // Without any display the test fails with a message instead of passing unseen. With only a
        // virtual one, the run below is started under it.
        Assert.True(access != DisplayAccess.None, Displays.NoneMessage);
        using var folder = new TemporaryFolder();
        var data = folder.File("data");
        // A sound card that is not there and no sound server: raylib and ALSA both have something to say.
        var alsa = folder.File("asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 99 }\n");

        // Both sound routes are closed through the environment of the child process alone: ALSA
        // reads the file naming card 99, and the PulseAudio address is a socket that is never
        // created.
        var run = AppProcess.Run(
            ["--frames", "60", "--no-ads", "--data-dir", data],
            underVirtualDisplay: access == DisplayAccess.VirtualDisplay,
            environment: new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = alsa, ["PULSE_SERVER"] = "unix:" + folder.File("no-sound-server") });

        // Checked before the empty console, so that a failed start shows its error text in the
        // message.
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        Assert.Equal(string.Empty, run.Output);
        Assert.Equal(string.Empty, run.Error);
        var logged = File.ReadAllText(Path.Combine(data, AppLogging.FileName));
        Assert.Contains("INFO: raylib: Initializing raylib ", logged, StringComparison.Ordinal);
        Assert.Contains("WARNING: raylib: AUDIO: Failed to initialize playback device", logged, StringComparison.Ordinal);
        // The %s is expected literally: the ALSA message is logged with its placeholder unfilled.
        Assert.Contains("INFO: ALSA: snd_pcm_open_noupdate: Unknown PCM %s (pcm.c:", logged, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--verbose" }, true)]
    public void Verbose_is_read_from_the_command_line(string[] args, bool verbose)
    {
        var (options, exitCode) = new AppCommandLine(levelCount: 17).Parse(args, new StringWriter(), new StringWriter());

        Assert.Equal(0, exitCode);
        Assert.Equal(verbose, options!.Verbose);
    }

    [Fact]
    public void A_normal_run_is_quiet_and_keeps_its_warnings_in_game_log_while_a_verbose_run_shows_them()
    {
        using var folder = new TemporaryFolder();
        var data = folder.File("data");

        var quiet = AppProcess.Run(["--headless", "--autoplay", "--level", "1", "--data-dir", data]);
        // Runs after the quiet run and on the same data folder, so both write to one log.
        var verbose = AppProcess.Run(["--headless", "--autoplay", "--level", "1", "--data-dir", data, "--verbose"]);

        Assert.Equal((0, 0), (quiet.ExitCode, verbose.ExitCode));
        Assert.Equal(string.Empty, quiet.Error);
        // Verbose lines go to the error stream, which is also where the quiet run was found empty.
        Assert.Contains("WARNING: 0=>0 TotalLevel:", verbose.Error, StringComparison.Ordinal);
        Assert.Contains("INFO: ", verbose.Error, StringComparison.Ordinal);
        var logged = File.ReadAllText(Path.Combine(data, AppLogging.FileName));
        // Splitting on a text that occurs n times gives n + 1 pieces, so two are expected: one
        // from each run. A second run that started the log afresh would leave only one.
        Assert.Equal(2, logged.Split("WARNING: 0=>0 TotalLevel:").Length - 1);
        GameLog.AssertNoErrors(data);
    }
}
