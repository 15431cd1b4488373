using System.Globalization;
using App.Autoplay;
using App.Composition;
using Engine;

namespace Benchmarks.Audio;

/// <summary>
/// What the bot's headless run of levels 1 to 20 sounds like, composed as the command line composes
/// it, with the music and the effects measured apart: the mix's peak and its samples at full scale,
/// how often the limiter had to work, and the integrated loudness of the mix, the music and the
/// effects; then each effect alone as it leaves the effects bus.
/// </summary>
public sealed class RunSoundBenchmark : IBenchmark
{
    private const int LastLevel = 20;

    public string Name => "RunSound";

    public void Run(TextWriter output)
    {
        var buses = new BusMeters();
        using var host = new GameHost(new HostOptions { Backend = new HeadlessBackend(audio: buses), RealClock = new ManualClock(), ConsoleLogLevel = null });
        var root = AppRoot.Create(host);
        root.Autoplay = new AutoplaySetup(LastLevelIndex: LastLevel - 1, ContinueByItself: false);
        AutoplayRunner.Run(host, root.Flow.OpenLevelScene(), 1, LastLevel, TextWriter.Null);
        buses.Print(output);

        var effectsGain = AudioMixer.DbToGain(AudioMixer.EffectsHeadroomDb);
        output.WriteLine("each effect alone, its loudest 400 ms on leaving the effects bus:");
        foreach (var clip in root.Sounds.All.Where(c => c != root.Sounds.Music))
        {
            var samples = clip.Samples.Select(s => s * effectsGain).ToArray();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {clip.Name,-8} {LoudnessMeter.MomentaryPeakOf(samples, clip.SampleRate),6:F1} LUFS, peak {20.0 * Math.Log10(samples.Max(MathF.Abs)),6:F1} dBFS"));
        }
    }

    /// <summary>Measures the mix as it is rendered, and the two buses that make it, without keeping the samples.</summary>
    private sealed class BusMeters() : OfflineAudioOutput(measuresBuses: true)
    {
        private static readonly float Ceiling = AudioMixer.DbToGain(AudioMixer.CeilingDb);
        private readonly LoudnessMeter _mix = new(AudioMixer.DefaultSampleRate);
        private readonly LoudnessMeter _music = new(AudioMixer.DefaultSampleRate);
        private readonly LoudnessMeter _effects = new(AudioMixer.DefaultSampleRate);
        private float _peak;
        private float _peakBeforeLimiter;
        private long _samples;
        private long _atFullScale;
        private long _limited;

        public void Print(TextWriter output)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_samples / (double)AudioMixer.DefaultSampleRate:F1} s of sound; peak {Db(_peak):F2} dBFS, {_atFullScale} samples at full scale in 16 bits"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"before the limiter: peak {Db(_peakBeforeLimiter):F2} dBFS, {_limited} samples over its ceiling ({100.0 * _limited / Math.Max(1, _samples):F4}%)"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mix     {_mix.Integrated,6:F1} LUFS integrated, loudest 3 s {_mix.MaxShortTerm,6:F1}, range {_mix.Range:F1} LU"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music   {_music.Integrated,6:F1} LUFS integrated, loudest 3 s {_music.MaxShortTerm,6:F1}, range {_music.Range:F1} LU"));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"effects {_effects.Integrated,6:F1} LUFS integrated, loudest 3 s {_effects.MaxShortTerm,6:F1}, range {_effects.Range:F1} LU"));
        }

        protected override void ConsumeBuses(ReadOnlySpan<float> music, ReadOnlySpan<float> effects)
        {
            _music.Add(music);
            _effects.Add(effects);
            for (var i = 0; i < music.Length; i++)
            {
                var before = MathF.Abs(music[i] + effects[i]);
                _peakBeforeLimiter = MathF.Max(_peakBeforeLimiter, before);
                _limited += before > Ceiling ? 1 : 0;
            }
        }

        protected override void Consume(ReadOnlySpan<float> samples, int sampleRate)
        {
            _mix.Add(samples);
            foreach (var sample in samples)
            {
                _peak = MathF.Max(_peak, MathF.Abs(sample));
                _atFullScale += MathF.Round(MathF.Abs(sample) * short.MaxValue) >= short.MaxValue ? 1 : 0;
            }

            _samples += samples.Length;
        }

        private static double Db(float gain) => 20.0 * Math.Log10(gain);
    }
}
