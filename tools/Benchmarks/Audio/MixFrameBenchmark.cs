using System.Diagnostics;
using System.Globalization;
using App.Audio;
using Engine;

namespace Benchmarks.Audio;

/// <summary>
/// What mixing costs for one frame's worth of sound (1/60 s): the music alone, the music under a
/// big drop's bursts, and the mixer full, every voice sounding at its own pitch; with the bytes a
/// frame allocates. Printed as the median, the 99th percentile and the slowest of many frames.
/// </summary>
public sealed class MixFrameBenchmark : IBenchmark
{
    private const int WarmupFrames = 600;
    private const int Frames = 6000;
    private const int FrameSamples = AudioMixer.DefaultSampleRate / 60;

    public string Name => "MixFrame";

    public void Run(TextWriter output)
    {
        var sounds = new GameSounds();
        // A first pass unprinted, so that every figure is of compiled, not interpreted, code.
        Measure(TextWriter.Null, "warm-up", sounds, sustained: AudioMixer.VoiceLimit - 1, burstsPerFrame: 1f);
        Measure(output, "music alone", sounds, sustained: 0, burstsPerFrame: 0f);
        // The filter lets at most two pops start in a twentieth of a second.
        Measure(output, "music under a drop's bursts", sounds, sustained: 0, burstsPerFrame: 0.6f);
        Measure(output, $"all {AudioMixer.VoiceLimit} voices sounding", sounds, sustained: AudioMixer.VoiceLimit - 1, burstsPerFrame: 0f);
    }

    private static void Measure(TextWriter output, string load, GameSounds sounds, int sustained, float burstsPerFrame)
    {
        var mixer = new AudioMixer();
        var random = new Random(1);
        mixer.Play(sounds.Music, 1f, loop: true, pitch: 1f, AudioBus.Music);
        for (var i = 0; i < sustained; i++)
        {
            mixer.Play(sounds.Lose, 0.5f, loop: true, pitch: 0.7f + (0.6f * (float)random.NextDouble()), AudioBus.Effects);
        }

        var block = new float[FrameSamples];
        var times = new double[Frames];
        var owed = 0f;
        var allocated = 0L;
        var watch = new Stopwatch();
        for (var frame = -WarmupFrames; frame < Frames; frame++)
        {
            for (owed += burstsPerFrame; owed >= 1f; owed--)
            {
                mixer.Play(sounds.Pops[random.Next(sounds.Pops.Count)], 1f, loop: false, pitch: 1f, AudioBus.Effects);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            mixer.Commit();
            mixer.Render(block);
            watch.Stop();
            if (frame >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times[frame] = watch.Elapsed.TotalMicroseconds;
            }
        }

        Array.Sort(times);
        var median = times[Frames / 2];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{load,-28} median {median,6:F1} µs, 99th {times[Frames * 99 / 100],6:F1} µs, slowest {times[^1],7:F1} µs a frame ({median / 16_667.0 * 100.0:F2}% of a 60 Hz frame); {(double)allocated / Frames:F1} bytes allocated a frame"));
    }
}
