namespace Engine;

/// <summary>Ready-made sound effects built from tone layers: short, soft-edged, pleasant to hear often.</summary>
public static class SoundPresets
{
    /// <summary>A bubble bursting: a quick upward blip with a faint overtone over a tiny crackle of air.</summary>
    public static AudioClip Pop(string name = "pop", float pitch = 1f) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 480f * pitch, EndFrequency = 1150f * pitch, Duration = 0.13f, Envelope = new Envelope(0.0015f, 0.04f, 0.4f, 0.06f), Volume = 0.6f },
        new ToneLayer { StartFrequency = 960f * pitch, EndFrequency = 2300f * pitch, Duration = 0.05f, Envelope = new Envelope(0.001f, 0.015f, 0.2f, 0.025f), Volume = 0.15f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.02f, Envelope = new Envelope(0.0005f, 0.006f, 0.3f, 0.01f), Volume = 0.35f, Filter = ToneFilter.BandPass(3500f, 3500f, 1.5f) },
    ]);

    /// <summary>A short, dry tock for buttons: a falling blip with a breath of high noise.</summary>
    public static AudioClip Click(string name = "click") => SoundSynthesizer.Render(name,
    [
        new ToneLayer { StartFrequency = 1650f, EndFrequency = 1350f, Duration = 0.03f, Envelope = new Envelope(0.0008f, 0.008f, 0.25f, 0.015f), Volume = 0.5f },
        new ToneLayer { Waveform = Waveform.Noise, Duration = 0.01f, Envelope = new Envelope(0.0005f, 0.003f, 0.3f, 0.005f), Volume = 0.3f, Filter = ToneFilter.BandPass(5000f, 5000f, 1f) },
    ]);

    /// <summary>
    /// Air rushing past: noise under a resonant low-pass whose cut-off climbs as it swells and fades,
    /// over a soft low thump where it sets off.
    /// </summary>
    public static AudioClip Whoosh(string name = "whoosh", float duration = 0.3f) => SoundSynthesizer.Render(name,
    [
        new ToneLayer { Waveform = Waveform.Noise, Duration = duration, Envelope = new Envelope(duration * 0.35f, duration * 0.2f, 0.55f, duration * 0.45f), Volume = 0.9f, Filter = new ToneFilter(FilterMode.LowPass, 350f, 2800f, 2.5f) },
        new ToneLayer { StartFrequency = 170f, EndFrequency = 90f, Duration = 0.06f, Envelope = new Envelope(0.002f, 0.02f, 0.3f, 0.03f), Volume = 0.35f },
    ], noiseSeed: 7);

    /// <summary>A bright run of notes (in semitones above <paramref name="rootHz"/>), each a bell-like pluck; the last one rings on.</summary>
    public static AudioClip Jingle(string name, IReadOnlyList<int> semitones, float noteLength = 0.11f, float rootHz = 523.25f)
    {
        ArgumentNullException.ThrowIfNull(semitones);
        var layers = new List<ToneLayer>();
        for (var i = 0; i < semitones.Count; i++)
        {
            var frequency = rootHz * MathF.Pow(2f, semitones[i] / 12f);
            var isLast = i == semitones.Count - 1;
            var duration = isLast ? noteLength * 4f : noteLength * 1.6f;
            var envelope = new Envelope(0.004f, noteLength, 0.35f, duration * 0.5f);
            var start = i * noteLength;
            layers.Add(new ToneLayer { Waveform = Waveform.Triangle, StartFrequency = frequency, EndFrequency = frequency, Start = start, Duration = duration, Envelope = envelope, Volume = 0.3f, Filter = ToneFilter.LowPass(4000f) });
            layers.Add(new ToneLayer { StartFrequency = frequency * 2f, EndFrequency = frequency * 2f, Start = start, Duration = duration, Envelope = envelope, Volume = 0.12f, VibratoDepth = isLast ? 0.08f : 0f });
        }

        return SoundSynthesizer.Render(name, layers);
    }
}
