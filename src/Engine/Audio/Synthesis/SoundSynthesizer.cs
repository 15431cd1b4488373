/*
 * Renders layers by adding each into one shared buffer, then squashing every sample with tanh.
 * Render sizes the buffer and owns the noise generator, which passes by reference through AddLayer
 * to Oscillate so that its state advances across layers. The same layers, rate and seed therefore
 * draw the same noise sequence.
 */
namespace Engine;

/// <summary>Mixes tone layers into a mono clip; the mix is softly limited so stacked layers never clip harshly.</summary>
public static class SoundSynthesizer
{
    public const int DefaultSampleRate = 44_100;

    public static AudioClip Render(string name, IReadOnlyList<ToneLayer> layers, int sampleRate = DefaultSampleRate, int noiseSeed = 1)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        }

        // The clip runs to the latest layer end, not the sum of durations: layers starting at 0
        // and 0.1 s, each 0.2 s long, give 0.3 s.
        var length = layers.Count == 0 ? 0f : layers.Max(l => l.Start + l.Duration);
        var mix = new float[(int)MathF.Ceiling(length * sampleRate)];
        var noise = new NoiseSource(noiseSeed);
        foreach (var layer in layers)
        {
            AddLayer(mix, layer, sampleRate, ref noise);
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = MathF.Tanh(mix[i]);
        }

        return new AudioClip(name, mix, sampleRate);
    }

    /// <summary>The waveform's value at a phase in cycles (only the fraction counts), in [-1, 1].</summary>
    public static float Oscillate(Waveform waveform, double phase, ref NoiseSource noise)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(cycle * MathF.Tau),
            Waveform.Square => cycle < 0.5f ? 1f : -1f,
            Waveform.Triangle => cycle < 0.5f ? 4f * cycle - 1f : 3f - 4f * cycle,
            Waveform.Saw => 2f * cycle - 1f,
            _ => noise.Next(),
        };
    }

    private static void AddLayer(float[] mix, ToneLayer layer, int sampleRate, ref NoiseSource noise)
    {
        var first = (int)(layer.Start * sampleRate);
        var count = Math.Min(mix.Length - first, (int)(layer.Duration * sampleRate));
        // The 1 Hz floor on both ends keeps the ratio finite and positive.
        var startHz = MathF.Max(1f, layer.StartFrequency);
        var ratio = MathF.Max(1f, layer.EndFrequency) / startHz;
        var smoothing = layer.LowPass > 0f ? 1f - MathF.Exp(-MathF.Tau * layer.LowPass / sampleRate) : 1f;
        var phase = 0.0;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / sampleRate;
            var progress = layer.Duration > 0f ? time / layer.Duration : 0f;
            // Equal times give equal frequency ratios: from 400 Hz to 100 Hz, halfway is 400 *
            // 0.25^0.5 = 200 Hz.
            var frequency = startHz * MathF.Pow(ratio, progress);
            var raw = Oscillate(layer.Waveform, phase, ref noise);
            filtered += (raw - filtered) * smoothing;
            mix[first + i] += filtered * layer.Envelope.Level(time, layer.Duration) * layer.Volume;
            // Phase is accumulated rather than computed from time, so the wave stays continuous
            // while its frequency glides.
            phase += frequency / sampleRate;
        }
    }
}
