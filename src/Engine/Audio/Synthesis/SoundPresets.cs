namespace Engine;

/// <summary>Ready-made sound effects built from tone layers: short, soft-edged, pleasant to hear often.</summary>
public static class SoundPresets
{
    /// <summary>A bubbly pop: a sine dropping fast in pitch over a tiny breath of noise.</summary>
    public static AudioClip Pop(string name = "pop", float pitch = 1f) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 900f * pitch, EndFrequency = 260f * pitch, Duration = 0.12f, Envelope = new Envelope(0.002f, 0.05f, 0.3f, 0.05f), Volume = 0.7f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.03f, Envelope = new Envelope(0.001f, 0.01f, 0.4f, 0.015f), Volume = 0.15f, Filter = ToneFilter.LowPass(3500f) },
    ]);

    /// <summary>A short, dry click for buttons.</summary>
    public static AudioClip Click(string name = "click") => SoundSynthesizer.Render(name,
    [
        new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = 1800f, EndFrequency = 1200f, Duration = 0.035f, Envelope = new Envelope(0.001f, 0.01f, 0.3f, 0.02f), Volume = 0.5f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.015f, Envelope = new Envelope(0.0005f, 0.005f, 0.3f, 0.008f), Volume = 0.2f, Filter = ToneFilter.LowPass(6000f) },
    ]);

    /// <summary>Air rushing past: filtered noise swelling and fading, with a faint rising tone.</summary>
    public static AudioClip Whoosh(string name = "whoosh", float duration = 0.35f) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { Waveform = Waveform.Noise, Duration = duration, Envelope = new Envelope(duration * 0.4f, duration * 0.2f, 0.6f, duration * 0.4f), Volume = 0.45f, Filter = ToneFilter.LowPass(1200f) },
        new ToneLayer { StartFrequency = 220f, EndFrequency = 520f, Duration = duration, Envelope = new Envelope(duration * 0.5f, 0f, 1f, duration * 0.5f), Volume = 0.12f },
    ], noiseSeed: 7);

    /// <summary>A bright run of notes (in semitones above <paramref name="rootHz"/>), each a bell-like pluck.</summary>
    public static AudioClip Jingle(string name, IReadOnlyList<int> semitones, float noteLength = 0.11f, float rootHz = 523.25f)
    {
        ArgumentNullException.ThrowIfNull(semitones);
        var layers = new List<ToneLayer>();
        for (var i = 0; i < semitones.Count; i++)
        {
            var frequency = rootHz * MathF.Pow(2f, semitones[i] / 12f);
            var isLast = i == semitones.Count - 1;
            var duration = isLast ? noteLength * 3f : noteLength * 1.6f;
            var envelope = new Envelope(0.004f, noteLength, 0.35f, duration * 0.5f);
            layers.Add(new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = frequency, EndFrequency = frequency, Start = i * noteLength, Duration = duration, Envelope = envelope, Volume = 0.35f });
            layers.Add(new ToneLayer { StartFrequency = frequency * 2f, EndFrequency = frequency * 2f, Start = i * noteLength, Duration = duration, Envelope = envelope, Volume = 0.12f });
        }

        return SoundSynthesizer.Render(name, layers);
    }
}
