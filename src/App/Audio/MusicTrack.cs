using Engine;

namespace App.Audio;

/// <summary>
/// The calm background loop in two sections. The first: soft pad chords and a slow bass over twelve
/// bars, a quiet arpeggio joining after four. The second, eight bars on other chords, sings a melody
/// over them with the bass walking and a soft shaker, then leads back to the first. Notes ringing past the
/// end are folded back onto the start, so the loop joins without a seam; the whole is brought to
/// its loudness in the balance.
/// </summary>
public static class MusicTrack
{
    /// <summary>Half the effects' rate: the track is all soft low tones and renders twice as fast.</summary>
    public const int SampleRate = 22_050;

    public const float BeatsPerMinute = 96f;

    private const float RootHz = 261.63f;

    // Semitones above middle C of each bar's chord, and the bass root an octave and more below.
    private static readonly int[][] VerseChords =
    [
        [0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2],
        [0, 4, 7], [-8, -5, -1], [-7, -3, 0], [-5, -1, 2],
        [-3, 0, 4], [-7, -3, 0], [0, 4, 7], [-5, -1, 2],
    ];

    private static readonly int[] VerseRoots = [-12, -15, -19, -17, -12, -20, -19, -17, -15, -19, -12, -17];

    private static readonly int[][] ChorusChords =
    [
        [-7, -3, 0], [-5, -1, 2], [-8, -5, -1], [-3, 0, 4],
        [-3, 2, 5], [-5, -1, 2], [-7, -3, 0], [-5, -1, 2],
    ];

    private static readonly int[] ChorusRoots = [-19, -17, -20, -15, -22, -17, -19, -17];

    // The chorus melody, bar by bar: (semitones above middle C, beats).
    private static readonly (int Tone, float Beats)[][] Melody =
    [
        [(9, 1f), (12, 1f), (9, 2f)],
        [(7, 1f), (11, 1f), (14, 2f)],
        [(11, 3f), (7, 1f)],
        [(9, 1f), (12, 1f), (16, 2f)],
        [(17, 1f), (16, 1f), (14, 2f)],
        [(14, 1f), (11, 1f), (7, 2f)],
        [(9, 2f), (12, 1f), (9, 1f)],
        [(7, 3f), (11, 1f)],
    ];

    // The verse's first bars are pad and bass alone, so that the loop breathes before the arpeggio comes in.
    private const int SparseBars = 4;

    // Which chord tone each beat's arpeggio note takes, an octave up; the chorus turns the pattern round.
    private static readonly int[] VerseArpeggio = [0, 2, 1, 2];

    private static readonly int[] ChorusArpeggio = [2, 1, 0, 1];

    // The walking bass of the chorus: root, fifth, octave, fifth.
    private static readonly int[] Walk = [0, 7, 12, 7];

    public static float BarLength => 4f * 60f / BeatsPerMinute;

    public static int Bars => VerseChords.Length + ChorusChords.Length;

    public static float Length => Bars * BarLength;

    /// <summary>Where the second section begins, in seconds.</summary>
    public static float ChorusStart => VerseChords.Length * BarLength;

    public static AudioClip Render(string name)
    {
        var layers = new List<ToneLayer>();
        for (var bar = 0; bar < VerseChords.Length; bar++)
        {
            Verse(layers, bar * BarLength, VerseChords[bar], VerseRoots[bar], sparse: bar < SparseBars);
        }

        for (var bar = 0; bar < ChorusChords.Length; bar++)
        {
            Chorus(layers, ChorusStart + (bar * BarLength), ChorusChords[bar], ChorusRoots[bar], Melody[bar]);
        }

        var rendered = SoundSynthesizer.Render(name, layers, SampleRate);
        var loop = FoldTail(rendered.Samples, (int)MathF.Round(Length * SampleRate));
        return AtBalancedLoudness(name, loop);
    }

    private static float Beat => BarLength / 4f;

    private static void Verse(List<ToneLayer> layers, float start, int[] chord, int root, bool sparse)
    {
        Pad(layers, start, chord, sparse ? 0.055f : 0.075f);
        layers.Add(Note(root, start, Beat * 1.9f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.4f), 0.16f));
        layers.Add(Note(root, start + (2f * Beat), Beat * 1.9f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.4f), 0.13f));
        if (!sparse)
        {
            Arpeggio(layers, start, chord, VerseArpeggio, 0.07f);
        }
    }

    private static void Chorus(List<ToneLayer> layers, float start, int[] chord, int root, (int Tone, float Beats)[] melody)
    {
        Pad(layers, start, chord, 0.095f);
        for (var step = 0; step < Walk.Length; step++)
        {
            layers.Add(Note(root + Walk[step], start + (step * Beat), Beat * 0.9f, Waveform.Sine, new Envelope(0.015f, 0.2f, 0.5f, 0.2f), step == 0 ? 0.15f : 0.11f));
        }

        Arpeggio(layers, start, chord, ChorusArpeggio, 0.05f);
        var at = start;
        foreach (var (tone, beats) in melody)
        {
            var length = (beats * Beat) - 0.03f;
            layers.Add(Note(tone, at, length, Waveform.Sine, new Envelope(0.03f, 0.25f, 0.6f, 0.25f), 0.16f) with { VibratoDepth = 0.12f, VibratoRate = 5f });
            layers.Add(Note(tone + 12, at, length, Waveform.Triangle, new Envelope(0.03f, 0.2f, 0.4f, 0.25f), 0.04f, lowPass: 3000f));
            at += beats * Beat;
        }

        // A soft shaker on the off-beats keeps the chorus moving.
        for (var step = 0; step < 8; step++)
        {
            var accent = step % 2 == 1 ? 0.05f : 0.025f;
            layers.Add(new ToneLayer { Waveform = Waveform.Noise, Start = start + (step * Beat / 2f), Duration = 0.07f, Envelope = new Envelope(0.004f, 0.02f, 0.3f, 0.04f), Volume = accent, Filter = ToneFilter.HighPass(5000f) });
        }
    }

    private static void Pad(List<ToneLayer> layers, float start, int[] chord, float volume)
    {
        foreach (var tone in chord)
        {
            layers.Add(Note(tone, start, BarLength + 0.8f, Waveform.Triangle, new Envelope(0.6f, 0.5f, 0.7f, 0.9f), volume, lowPass: 900f));
        }
    }

    private static void Arpeggio(List<ToneLayer> layers, float start, int[] chord, int[] pattern, float volume)
    {
        for (var step = 0; step < pattern.Length; step++)
        {
            var tone = chord[pattern[step]] + 12;
            layers.Add(Note(tone, start + (step * Beat), 0.6f, Waveform.Triangle, new Envelope(0.005f, 0.25f, 0.2f, 0.3f), volume, lowPass: 2500f));
        }
    }

    private static ToneLayer Note(int semitones, float start, float duration, Waveform waveform, Envelope envelope, float volume, float lowPass = 0f)
    {
        var frequency = RootHz * MathF.Pow(2f, semitones / 12f);
        return new ToneLayer
        {
            Waveform = waveform,
            StartFrequency = frequency,
            EndFrequency = frequency,
            Start = start,
            Duration = duration,
            Envelope = envelope,
            Volume = volume,
            Filter = lowPass > 0f ? ToneFilter.LowPass(lowPass) : null,
        };
    }

    // The loop scaled to its integrated loudness in the balance.
    private static AudioClip AtBalancedLoudness(string name, float[] loop)
    {
        var meter = new LoudnessMeter(SampleRate);
        meter.Add(loop);
        var gain = (float)Math.Pow(10.0, (SoundBalance.MusicLufs - meter.Integrated) / 20.0);
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] *= gain;
        }

        return new AudioClip(name, loop, SampleRate);
    }

    private static float[] FoldTail(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        return loop;
    }
}
