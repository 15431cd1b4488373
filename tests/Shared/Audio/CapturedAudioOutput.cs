using Engine;

namespace Tests.Shared.Audio;

/// <summary>
/// Keeps every sample the mixer renders, frame by frame, as the speakers would have played them,
/// and what the music and the effects each gave to the mix before the limiter.
/// </summary>
public sealed class CapturedAudioOutput() : OfflineAudioOutput(measuresBuses: true)
{
    private readonly List<float> _samples = [];
    private readonly List<float> _beforeLimiter = [];
    private readonly List<float> _effects = [];

    public IReadOnlyList<float> Samples => _samples;

    /// <summary>The music and the effects added up, as they reach the limiter.</summary>
    public IReadOnlyList<float> BeforeLimiter => _beforeLimiter;

    public IReadOnlyList<float> Effects => _effects;

    public int SampleRate { get; private set; } = AudioMixer.DefaultSampleRate;

    /// <summary>The loudest sample from <paramref name="from"/> on, in decibels under full scale.</summary>
    public double PeakDbfs(int from = 0) => PeakDbfs(_samples, from);

    public static double PeakDbfs(IReadOnlyList<float> samples, int from = 0)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var peak = 0f;
        for (var i = from; i < samples.Count; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return 20.0 * Math.Log10(peak);
    }

    protected override void ConsumeBuses(ReadOnlySpan<float> music, ReadOnlySpan<float> effects)
    {
        for (var i = 0; i < music.Length; i++)
        {
            _beforeLimiter.Add(music[i] + effects[i]);
            _effects.Add(effects[i]);
        }
    }

    protected override void Consume(ReadOnlySpan<float> samples, int sampleRate)
    {
        SampleRate = sampleRate;
        _samples.AddRange(samples);
    }
}
