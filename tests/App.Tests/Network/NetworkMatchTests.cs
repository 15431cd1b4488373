/*
 * Plays networked matches between real application processes on the loopback and compares what
 * each side reports. Both sides write one hash per frame to a log and end with a result line, so
 * equal logs and equal last lines show that they stayed in step. Play runs the ordinary pairs,
 * while the tests of a vanishing, outdated or hostile peer start the processes themselves, because
 * they must act while the host is still running. The fuzz client stands in for the bad peers.
 */
using System.Text.RegularExpressions;
using App.Tests.Support;
using Shared.Network;

namespace App.Tests.Network;

public sealed partial class NetworkMatchTests
{
    /// <summary>
    /// The limit for one wait on a process, not for a whole test; a test may wait more than once.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public void Two_processes_play_a_networked_match_to_its_end_and_agree_on_every_frames_hash()
    {
        using var folder = new TemporaryFolder();
        var port = FreePort.Udp();
        // The port was only free when it was asked for and is not held, so the host takes it right
        // away.
        var (host, joiner) = Play(folder, ["--host", $"127.0.0.1:{port}"], ["--join", $"127.0.0.1:{port}"]);

        Assert.Equal(0, host.Run.ExitCode);
        Assert.Equal(0, joiner.Run.ExitCode);
        var line = LastLine(host.Run.Output);
        Assert.Matches(ResultLine(), line);
        Assert.DoesNotContain("winner none", line, StringComparison.Ordinal);
        Assert.Equal(line, LastLine(joiner.Run.Output));
        // The frame count in the result line must equal the number of logged hashes, so that two
        // equal but cut-off logs cannot pass.
        Assert.Equal(FramesIn(line), host.Hashes.Length);
        Assert.Equal(host.Hashes, joiner.Hashes);
    }

    [Fact]
    public void A_line_that_holds_every_datagram_150_ms_and_loses_one_in_twenty_still_plays_in_step()
    {
        using var folder = new TemporaryFolder();
        var port = FreePort.Udp();
        using var line = new LossyUdpRelay(port, TimeSpan.FromMilliseconds(150), lossPercent: 5);
        const int frames = 600;

        // The joining game is pointed at the relay's port and the host listens on its own, so the
        // traffic passes through the bad line. Both stop after 600 frames, so the match may end
        // without a winner.
        var (host, joiner) = Play(folder, ["--host", $"127.0.0.1:{port}", "--frames", $"{frames}"], ["--join", $"127.0.0.1:{line.Port}", "--frames", $"{frames}"]);

        Assert.Equal(0, host.Run.ExitCode);
        Assert.Equal(0, joiner.Run.ExitCode);
        Assert.Equal(LastLine(host.Run.Output), LastLine(joiner.Run.Output));
        Assert.Equal(frames, host.Hashes.Length);
        Assert.Equal(host.Hashes, joiner.Hashes);
        Assert.True(line.Lost > 0, "the line lost nothing");
        // The loss is random, so a wide band around 5 percent is accepted: 30 lost and 570 passed
        // give 5.0. The check above keeps the divisor from being zero.
        Assert.InRange(line.Lost * 100.0 / (line.Lost + line.Passed), 2.0, 10.0);
    }

    [Fact]
    public void A_joining_game_that_vanishes_mid_match_is_reported_as_a_dropped_connection()
    {
        using var folder = new TemporaryFolder();
        var port = FreePort.Udp();
        var joinLog = Path.Combine(folder.Path, "join.hashes");
        using var host = AppProcess.Start(["--headless", "--versus", "--autoplay", "--host", $"127.0.0.1:{port}"]);
        // A million frames keep the joining game from ending by itself, and its hash log shows
        // when the match is under way.
        using var joiner = AppProcess.Start(["--headless", "--versus", "--autoplay", "--join", $"127.0.0.1:{port}", "--frames", "1000000", "--hash-log", joinLog]);

        // Gone before the match is under way, the joining game would only leave the lobby, which the host keeps open.
        Assert.True(MatchFramesPlayed(joinLog, atLeast: 60, Patience), "the match never got under way");
        Assert.False(joiner.HasExited, "the match ended before the joining game could vanish");

        // Killing the process gives it no chance to say goodbye, so the host has to notice the
        // silence by itself.
        joiner.Kill();
        var run = host.Finish(Patience);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("versus: broken off: Dropped", LastLine(run.Output), StringComparison.Ordinal);
    }

    [Fact]
    public void A_joining_game_of_another_version_is_turned_away_and_told_why()
    {
        var port = FreePort.Udp();
        using var host = AppProcess.Start(["--headless", "--versus", "--autoplay", "--host", $"127.0.0.1:{port}"]);
        using var client = new FuzzClient(port);

        // The client keeps trying to connect while the host starts, so no wait is needed before
        // this call. The answer is the name of the refusal's reason.
        var refusal = client.GreetAs("0.0.0-other");

        Assert.Equal("Version", refusal);
        Assert.False(host.HasExited);
    }

    [Fact]
    public void Ten_thousand_malformed_packets_end_no_process_and_the_host_then_plays_a_fair_game()
    {
        using var folder = new TemporaryFolder();
        var port = FreePort.Udp();
        var hashLog = Path.Combine(folder.Path, "host.hashes");
        using var host = AppProcess.Start(["--headless", "--versus", "--autoplay", "--host", $"127.0.0.1:{port}", "--frames", "300", "--hash-log", hashLog]);
        using (var client = new FuzzClient(port))
        {
            // Sends 60 × 100 damaged messages and 5000 raw datagrams, 11,000 in all and above the
            // ten thousand checked next. The fixed seed makes the same bytes go out on each run.
            var sent = client.Fuzz(connections: 60, packetsEach: 100, rawDatagrams: 5000, seed: 38);
            Assert.True(sent >= 10_000, $"only {sent} packets went out");
        }

        Assert.False(host.HasExited, "the host did not survive the packets");
        var joiner = AppProcess.Run(["--headless", "--versus", "--autoplay", "--join", $"127.0.0.1:{port}", "--frames", "300"], timeout: Patience);
        var hosted = host.Finish(Patience);

        Assert.True(hosted.ExitCode == 0, $"The host ended with {hosted.ExitCode}: {hosted.Output} {hosted.Error}");
        Assert.Equal(LastLine(hosted.Output), LastLine(joiner.Output));
        Assert.Contains("Hostile", hosted.Error, StringComparison.Ordinal);
        // Exactly the 300 frames of the fair game are logged, so the hostile connections before it
        // added none.
        Assert.Equal(300, File.ReadAllLines(hashLog).Length);
    }

    /// <summary>
    /// The host is started without waiting and the joining game is run to its end; waiting for the
    /// host first would block, as it needs an opponent. The logs are read only after both processes
    /// have ended.
    /// </summary>
    private static (Side Host, Side Joiner) Play(TemporaryFolder folder, string[] hostArgs, string[] joinArgs)
    {
        var hostLog = Path.Combine(folder.Path, "host.hashes");
        var joinLog = Path.Combine(folder.Path, "join.hashes");
        using var host = AppProcess.Start(["--headless", "--versus", "--autoplay", "--hash-log", hostLog, .. hostArgs]);
        var joined = AppProcess.Run(["--headless", "--versus", "--autoplay", "--hash-log", joinLog, .. joinArgs], timeout: Patience);
        var hosted = host.Finish(Patience);
        return (new Side(hosted, File.ReadAllLines(hostLog)), new Side(joined, File.ReadAllLines(joinLog)));
    }

    /// <summary>
    /// Polls the log every 100 ms until it has enough lines: with atLeast 60 it skips 59 and asks
    /// for one more. A file that does not exist yet counts as no progress, and false means the time
    /// ran out.
    /// </summary>
    private static bool MatchFramesPlayed(string hashLog, int atLeast, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(hashLog) && File.ReadLines(hashLog).Skip(atLeast - 1).Any())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    /// <summary>
    /// Output without any text gives an empty string, so a silent process fails the comparison in
    /// the test and not in here.
    /// </summary>
    private static string LastLine(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? string.Empty;

    /// <summary>
    /// Needs a line that matches the result pattern. On any other the group is empty and int.Parse
    /// throws.
    /// </summary>
    private static int FramesIn(string line) => int.Parse(ResultLine().Match(line).Groups["frames"].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^versus: winner (1|2|none), rounds \d+, frames (?<frames>\d+), hash [0-9a-f]{16}$")]
    private static partial Regex ResultLine();

    /// <summary>
    /// The record's own equality would compare the hash arrays by reference, so the tests compare
    /// Hashes directly, element by element.
    /// </summary>
    private sealed record Side(AppRun Run, string[] Hashes);
}
