using Engine;

namespace App.Audio;

/// <summary>
/// The calm background loop: soft pad chords, a slow bass and a quiet arpeggio over twelve bars.
/// Notes ringing past the end are folded back onto the start, so the loop joins without a seam.
/// </summary>
public static class MusicTrack
{
    /// <summary>Half the effects' rate: the track is all soft low tones and renders twice as fast.</summary>
    public const int SampleRate = 22_050;

    public const float BeatsPerMinute = 96f;

    private const float RootHz = 261.63f;

    // Semitones above middle C of each bar's chord, and the bass root an octave and more below.
    private static readonly int[][] Chords =
    [
        [0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2],
        [0, 4, 7], [-8, -5, -1], [-7, -3, 0], [-5, -1, 2],
        [-3, 0, 4], [-7, -3, 0], [0, 4, 7], [-5, -1, 2],
    ];

    private static readonly int[] Roots = [-12, -15, -19, -17, -12, -20, -19, -17, -15, -19, -12, -17];

    // Which chord tone each beat's arpeggio note takes, an octave up.
    private static readonly int[] ArpeggioTones = [0, 2, 1, 2];

    public static float BarLength => 4f * 60f / BeatsPerMinute;

    public static float Length => Chords.Length * BarLength;

    public static AudioClip Render(string name)
    {
        var layers = new List<ToneLayer>();
        var beat = BarLength / 4f;
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * BarLength;
            foreach (var tone in Chords[bar])
            {
                layers.Add(Note(tone, start, BarLength + 0.8f, Waveform.Triangle, new Envelope(0.6f, 0.5f, 0.7f, 0.9f), 0.09f, lowPass: 900f));
            }

            layers.Add(Note(Roots[bar], start, beat * 1.9f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.4f), 0.2f));
            layers.Add(Note(Roots[bar], start + 2f * beat, beat * 1.9f, Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.4f), 0.16f));
            for (var step = 0; step < ArpeggioTones.Length; step++)
            {
                var tone = Chords[bar][ArpeggioTones[step]] + 12;
                layers.Add(Note(tone, start + step * beat, 0.6f, Waveform.Triangle, new Envelope(0.005f, 0.25f, 0.2f, 0.3f), 0.07f, lowPass: 2500f));
            }
        }

        var rendered = SoundSynthesizer.Render(name, layers, SampleRate);
        return new AudioClip(name, FoldTail(rendered.Samples, (int)MathF.Round(Length * SampleRate)), SampleRate);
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
