/*
 * Runs the same paced match twice, first with the two games joined directly and then through a
 * relay that delays and drops datagrams. One loop drives both games frame by frame and stamps each
 * local input once it is queued in the host's lockstep; the runner's Stepped handler turns that
 * stamp into a latency when the frame is played. The latency, wait and byte figures are taken on
 * the host's side and printed when the match is done or time runs out.
 */
using System.Diagnostics;
using App.Catalog;
using Benchmarks.Window;
using Shared.Network;

namespace Benchmarks.Versus;

/// <summary>
/// A networked match between two bots in this process, each game at 60 frames a second as a window
/// runs, first over this machine's loopback and then over a line that holds every datagram 150 ms and
/// loses one in twenty: the delay the host chose, how long an input takes from the keys to the board and
/// to the screen, how often the match waited, and the bytes each way per second.
/// </summary>
public sealed class VersusNetworkBenchmark : IBenchmark
{
    /// <summary>
    /// Sets the match length as 40 × 60 = 2400 frames; the loop itself gives up only after 4 × 40 =
    /// 160 s, which leaves room for connecting and waiting.
    /// </summary>
    private const double Seconds = 40;
    private const double FrameSeconds = 1.0 / 60;

    public string Name => "VersusNetwork";

    public void Run(TextWriter output)
    {
        var art = ArtInProgress.Start();
        Measure(output, art, "loopback", through: null);
        Measure(output, art, "150 ms each way, 5 % lost", through: TimeSpan.FromMilliseconds(150));
    }

    private static void Measure(TextWriter output, ArtInProgress art, string line, TimeSpan? through)
    {
        var port = NetworkedPair.FreePort();
        // Disposal runs in reverse order, so the pair closes before the relay that carries its
        // traffic.
        using var relay = through is { } hold ? new LossyUdpRelay(port, hold, lossPercent: 5) : null;
        using var pair = new NetworkedPair(art, paced: true, port, relay?.Port, frameLimit: (long)(Seconds * 60));
        var produced = new Dictionary<long, double>();
        var latencies = new List<double>();
        var clock = Stopwatch.StartNew();
        pair.HostScene.Runner.Stepped += (frame, _) =>
        {
            // Removing the stamp leaves only unplayed inputs in the dictionary; a frame without a
            // stamp gives no sample.
            if (produced.Remove(frame, out var at))
            {
                latencies.Add((clock.Elapsed.TotalSeconds - at) * 1000);
            }
        };

        var waits = 0;
        var frames = 0;
        double? matchStart = null;
        long bytesAtStart = 0;
        var next = clock.Elapsed.TotalSeconds;
        while (!pair.Done && clock.Elapsed.TotalSeconds < Seconds * 4)
        {
            pair.RunFrame();
            frames++;
            if (pair.HostScene.Runner.Lockstep is { } lockstep)
            {
                matchStart ??= clock.Elapsed.TotalSeconds;
                // Read once the lockstep exists, so that the traffic of connecting stays out of
                // the bandwidth.
                if (bytesAtStart == 0)
                {
                    bytesAtStart = Bytes(pair);
                }

                var local = pair.HostScene.Net.Session?.LocalPlayer ?? 0;
                // Walks back from the newest queued input to the first one already stamped or
                // played. With the next input frame at 10, the board at frame 6 and frame 8
                // stamped, only 9 gets a stamp.
                for (var frame = lockstep.NextInputFrame(local) - 1; frame >= 0 && !produced.ContainsKey(frame) && frame >= lockstep.Frame; frame--)
                {
                    produced[frame] = clock.Elapsed.TotalSeconds;
                }

                waits += pair.HostScene.Runner.Waiting ? 1 : 0;
            }

            // The deadline moves by a fixed step, not from the present time, so a late frame is
            // made up by shorter sleeps.
            next += FrameSeconds;
            var sleep = next - clock.Elapsed.TotalSeconds;
            if (sleep > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(sleep));
            }
        }

        var played = clock.Elapsed.TotalSeconds - (matchStart ?? 0);
        var session = pair.HostScene.Net.Session;
        latencies.Sort();
        var delay = pair.HostScene.Runner.Lockstep?.InputDelay ?? 0;
        output.WriteLine($"{line}: round trip {session?.RoundTripMilliseconds ?? 0} ms, input delay {delay} frames ({delay * FrameSeconds * 1000:F0} ms), {pair.HostScene.Runner.Lockstep?.Frame ?? 0} frames in {played:F1} s{(pair.Broken ? ", broken off" : string.Empty)}{(relay is null ? string.Empty : $", the line lost {relay.Lost} of {relay.Lost + relay.Passed} datagrams")}");
        if (latencies.Count > 0)
        {
            output.WriteLine($"  keys to board: median {latencies[latencies.Count / 2]:F0} ms, p95 {latencies[(int)(latencies.Count * 0.95)]:F0} ms, p99 {latencies[(int)(latencies.Count * 0.99)]:F0} ms; to the screen one frame more (the board is drawn in the frame it moves): median {latencies[latencies.Count / 2] + (FrameSeconds * 1000):F0} ms");
        }

        output.WriteLine($"  frames the match waited for the other machine: {waits} of {frames}; desyncs: {pair.Desyncs}");
        output.WriteLine($"  bandwidth, both ways together: {(Bytes(pair) - bytesAtStart) / Math.Max(1e-9, played) / 1024:F1} KiB/s ({(Bytes(pair) - bytesAtStart) / Math.Max(1e-9, played) / 2:F0} bytes/s each way)");
    }

    private static long Bytes(NetworkedPair pair) =>
        pair.HostScene.Net.Transport is { } transport ? transport.BytesSent + transport.BytesReceived : 0;
}
