using System.Collections.Concurrent;
using System.Diagnostics;
using App.Catalog;

namespace Benchmarks.Versus;

/// <summary>
/// A hundred networked matches between bots, each pair of games in this process over this machine's
/// loopback and as fast as the inputs come; every frame's hash of both boards is compared between the
/// host and the joining game. Pairs play side by side on the cores.
/// </summary>
public sealed class VersusDesyncsBenchmark : IBenchmark
{
    public const int Matches = 100;

    public string Name => "VersusDesyncs";

    public void Run(TextWriter output)
    {
        var art = ArtInProgress.Start();
        var results = new ConcurrentBag<(int Frames, int Desyncs, bool Broken)>();
        var clock = Stopwatch.StartNew();
        Parallel.For(0, Matches, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, _ =>
        {
            using var pair = new NetworkedPair(art, paced: false, NetworkedPair.FreePort());
            var wait = Stopwatch.StartNew();
            while (!pair.Done && wait.Elapsed < TimeSpan.FromMinutes(10))
            {
                pair.RunFrame();
                if (pair.HostScene.Runner.Waiting || pair.JoinScene.Runner.Waiting || pair.HostScene.Runner.Lockstep is null)
                {
                    Thread.Sleep(1);
                }
            }

            results.Add((Math.Min(pair.HostHashes.Count, pair.JoinHashes.Count), pair.Desyncs + Math.Abs(pair.HostHashes.Count - pair.JoinHashes.Count), pair.Broken || !pair.Done));
        });

        var all = results.ToList();
        output.WriteLine($"matches: {all.Count}, frames compared: {all.Sum(result => (long)result.Frames)}, matches with a desync: {all.Count(result => result.Desyncs > 0)}, frames that differed: {all.Sum(result => result.Desyncs)}, broken off or unfinished: {all.Count(result => result.Broken)}");
        output.WriteLine($"time: {clock.Elapsed.TotalSeconds:F0} s on {Math.Max(1, Environment.ProcessorCount / 2)} pairs at once");
    }
}
