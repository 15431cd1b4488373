namespace Engine;

/// <summary>
/// Mixes tone layers into a mono clip. The mix passes untouched up to a knee near full scale and is
/// rounded off softly above it, so stacked layers never clip harshly and quiet sounds stay clean.
/// </summary>
public static class SoundSynthesizer
{
    public const int DefaultSampleRate = 44_100;

    private const float Knee = 0.8f;

    public static AudioClip Render(string name, IReadOnlyList<ToneLayer> layers, int sampleRate = DefaultSampleRate, int noiseSeed = 1)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        }

        var length = layers.Count == 0 ? 0f : layers.Max(l => l.Start + l.Duration);
        var mix = new float[(int)MathF.Ceiling(length * sampleRate)];
        var noise = new NoiseSource(noiseSeed);
        foreach (var layer in layers)
        {
            AddLayer(mix, layer, sampleRate, ref noise);
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = SoftLimit(mix[i]);
        }

        return new AudioClip(name, mix, sampleRate);
    }

    /// <summary>Linear up to the knee; above it the rest of the way to full scale is approached, never passed.</summary>
    public static float SoftLimit(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }

        var over = (magnitude - Knee) / (1f - Knee);
        return MathF.CopySign(Knee + ((1f - Knee) * MathF.Tanh(over)), x);
    }

    private static void AddLayer(float[] mix, ToneLayer layer, int sampleRate, ref NoiseSource noise)
    {
        var first = (int)(layer.Start * sampleRate);
        var count = Math.Min(mix.Length - first, (int)(layer.Duration * sampleRate));
        if (count <= 0)
        {
            return;
        }

        // Pitch and cut-off glide by a constant factor a sample: exponential, as the ear hears pitch.
        var frequency = (double)MathF.Max(1f, layer.StartFrequency);
        var glide = Math.Pow(MathF.Max(1f, layer.EndFrequency) / frequency, 1.0 / count);
        var filter = layer.Filter is { } settings ? new StateVariableFilter(settings.Mode, settings.Q, sampleRate) : default;
        var cutoff = (double)(layer.Filter?.From ?? 0f);
        var cutoffGlide = layer.Filter is { Sweeps: true } sweep ? Math.Pow(MathF.Max(1f, sweep.To) / MathF.Max(1f, sweep.From), 1.0 / count) : 1.0;
        if (layer.Filter is not null)
        {
            filter.Tune(cutoff);
        }

        var vibratoStep = MathF.Tau * layer.VibratoRate / sampleRate;
        var vibratoDepth = layer.VibratoDepth / 12f;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / sampleRate;
            var sway = vibratoDepth == 0f ? 1.0 : Math.Pow(2.0, vibratoDepth * MathF.Sin(vibratoStep * i));
            var increment = frequency * sway / sampleRate;
            var sample = Oscillator.Sample(layer.Waveform, phase, increment, ref noise);
            if (layer.Filter is not null)
            {
                if (cutoffGlide != 1.0)
                {
                    cutoff *= cutoffGlide;
                    filter.Tune(cutoff);
                }

                sample = filter.Process(sample);
            }

            mix[first + i] += sample * layer.Envelope.Level(time, layer.Duration) * layer.Volume;
            phase += increment;
            phase -= Math.Floor(phase);
            frequency *= glide;
        }
    }
}
