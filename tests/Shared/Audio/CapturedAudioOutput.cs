using Engine;

namespace Tests.Shared.Audio;

/// <summary>Keeps every sample the mixer renders, frame by frame, as the speakers would have played them.</summary>
public sealed class CapturedAudioOutput : OfflineAudioOutput
{
    private readonly List<float> _samples = [];

    public IReadOnlyList<float> Samples => _samples;

    public int SampleRate { get; private set; } = AudioMixer.DefaultSampleRate;

    /// <summary>The loudest sample from <paramref name="from"/> on, in decibels under full scale.</summary>
    public double PeakDbfs(int from = 0)
    {
        var peak = 0f;
        for (var i = from; i < _samples.Count; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(_samples[i]));
        }

        return 20.0 * Math.Log10(peak);
    }

    protected override void Consume(ReadOnlySpan<float> samples, int sampleRate)
    {
        SampleRate = sampleRate;
        _samples.AddRange(samples);
    }
}
