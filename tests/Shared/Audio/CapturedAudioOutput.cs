using Engine;

namespace Tests.Shared.Audio;

/// <summary>
/// Keeps every sample the mixer renders, frame by frame, as the speakers would have played them,
/// and what the music and the effects each gave to the mix before the limiter.
/// </summary>
public sealed class CapturedAudioOutput : OfflineAudioOutput
{
    private readonly List<float> _samples = [];
    private readonly List<float> _beforeLimiter = [];
    private readonly List<float> _effects = [];
    private float[] _musicBlock = [];
    private float[] _effectsBlock = [];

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

    protected override void Render(AudioMixer mixer, Span<float> samples)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (_musicBlock.Length < samples.Length)
        {
            _musicBlock = new float[samples.Length];
            _effectsBlock = new float[samples.Length];
        }

        var music = _musicBlock.AsSpan(0, samples.Length);
        var effects = _effectsBlock.AsSpan(0, samples.Length);
        mixer.Render(samples, music, effects);
        for (var i = 0; i < samples.Length; i++)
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
