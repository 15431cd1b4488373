/*
 * Constructs the full set of game sounds once for the cold figure and five more times for the warm
 * one, of which the fastest counts. The first set is kept to report each clip's length, peak and
 * sample rate.
 */
using System.Diagnostics;
using System.Globalization;
using App.Audio;

namespace Benchmarks.Audio;

/// <summary>What synthesizing every sound of the game costs at start-up, the first time and warm.</summary>
public sealed class GameSoundsBenchmark : IBenchmark
{
    private const int WarmRuns = 5;

    public string Name => "GameSounds";

    public void Run(TextWriter output)
    {
        // Constructing GameSounds earlier in the process would make this figure partly warm.
        var watch = Stopwatch.StartNew();
        var sounds = new GameSounds();
        var first = watch.Elapsed.TotalMilliseconds;

        var best = double.MaxValue;
        for (var i = 0; i < WarmRuns; i++)
        {
            watch.Restart();
            _ = new GameSounds();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }

        var seconds = sounds.All.Sum(c => c.Length);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first {first:F0} ms, warm best {best:F0} ms, {seconds:F1} s of sound"));
        foreach (var clip in sounds.All)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {clip.Name,-8} {clip.Length,6:F2} s  peak {clip.Samples.Max(MathF.Abs):F2}  {clip.SampleRate} Hz"));
        }
    }
}
