/*
 * Renders tones with SoundSynthesizer and judges them by measuring the samples, not by comparing
 * them with stored sound. UpwardCrossings counts cycles, Peak finds the loudest sample in a
 * stretch and Energy sums the squares. Steady builds the layer of constant pitch that several
 * tests start from and vary. The envelope is tested by itself at chosen times, and the presets are
 * held to limits on length, loudness and edges.
 */
using Engine;

namespace Engine.Tests.Audio;

public class SoundSynthesizerTests
{
    private const int Rate = 8000;

    [Theory]
    [InlineData(Waveform.Sine, 200f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 250f)]
    public void A_steady_tone_repeats_at_its_frequency(Waveform waveform, float frequency)
    {
        var clip = SoundSynthesizer.Render("tone", [Steady(waveform, frequency, 1f)], Rate);

        // The tone lasts one second, so its cycle count equals its frequency: 200 Hz must give 194
        // to 206.
        var cycles = UpwardCrossings(clip.Samples, 0, clip.Samples.Length);
        Assert.InRange(cycles, frequency * 0.97f, frequency * 1.03f);
    }

    [Fact]
    public void A_rising_sweep_is_higher_at_its_end_than_at_its_start()
    {
        var clip = SoundSynthesizer.Render("sweep", [new ToneLayer { StartFrequency = 100f, EndFrequency = 800f, Duration = 1f, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) }], Rate);

        // Each fifth is 1600 samples, or 0.2 s. For a linear rise the first averages 170 Hz and
        // the last 730 Hz, about 34 and 146 cycles, which is just over the factor of 4.
        var firstFifth = UpwardCrossings(clip.Samples, 0, Rate / 5);
        var lastFifth = UpwardCrossings(clip.Samples, Rate * 4 / 5, Rate);
        Assert.True(lastFifth > firstFifth * 4, $"{firstFifth} cycles at the start, {lastFifth} at the end");
    }

    [Fact]
    public void Layers_are_placed_at_their_start_and_the_clip_lasts_until_the_last_one_ends()
    {
        var clip = SoundSynthesizer.Render("two notes", [Steady(Waveform.Sine, 300f, 0.2f), Steady(Waveform.Sine, 300f, 0.2f) with { Start = 0.5f }], Rate);

        Assert.Equal(0.7f, clip.Length, 2);
        // The notes sound from 0 to 0.2 s and from 0.5 to 0.7 s. Both stretches stay 0.05 s inside
        // the gap and the second note, so the ramps at the edges do not matter.
        Assert.True(Peak(clip.Samples, (int)(0.25f * Rate), (int)(0.45f * Rate)) < 1e-4f);
        Assert.True(Peak(clip.Samples, (int)(0.55f * Rate), (int)(0.65f * Rate)) > 0.2f);
    }

    [Fact]
    public void Loud_stacked_layers_stay_within_full_scale()
    {
        // Six square waves at full volume all start together and could reach about 6 if simply
        // added, so rendering has to bring the sum back into range.
        var layers = Enumerable.Range(0, 6).Select(i => Steady(Waveform.Square, 200f + i * 50f, 0.3f) with { Volume = 1f }).ToList();

        var clip = SoundSynthesizer.Render("loud", layers, Rate);

        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_low_pass_filter_tames_noise()
    {
        var open = SoundSynthesizer.Render("noise", [Steady(Waveform.Noise, 1f, 0.5f)], Rate);
        // Differs from the open clip in LowPass alone, so the loss of energy comes from the
        // filter.
        var muffled = SoundSynthesizer.Render("noise", [Steady(Waveform.Noise, 1f, 0.5f) with { LowPass = 200f }], Rate);

        Assert.True(Energy(muffled.Samples) < Energy(open.Samples) / 4f);
    }

    /// <summary>
    /// The level rises until 0.01 s, decays until 0.05 s, holds at 0.5 and is released over the
    /// last 0.1 s. At 0.005 s half of the attack is done, giving 0.5; at 0.95 s half of the release
    /// is left, giving 0.5 * 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1.0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1.0f, 0.0f)]
    public void The_envelope_rises_decays_holds_and_releases_to_silence(float time, float expected)
    {
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.04f, Sustain: 0.5f, Release: 0.1f);

        Assert.Equal(expected, envelope.Level(time, duration: 1f), 1);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_are_short_audible_and_start_and_end_quietly(string name, AudioClip clip)
    {
        Assert.InRange(clip.Length, 0.02f, 1.5f);
        Assert.True(Peak(clip.Samples, 0, clip.Samples.Length) > 0.1f, $"{name} is nearly silent");
        // A clip that starts or stops far from zero makes a sudden jump, which is heard as a
        // click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f && MathF.Abs(clip.Samples[^1]) < 0.05f, $"{name} clicks at an edge");
    }

    public static TheoryData<string, AudioClip> Presets() => new()
    {
        { "pop", SoundPresets.Pop() },
        { "click", SoundPresets.Click() },
        { "whoosh", SoundPresets.Whoosh() },
        { "jingle", SoundPresets.Jingle("jingle", [0, 4, 7, 12]) },
    };

    /// <summary>
    /// No decay and a sustain of 1 keep the level flat between two 5 ms ramps, so what a test
    /// measures comes from the waveform and not from the envelope.
    /// </summary>
    private static ToneLayer Steady(Waveform waveform, float frequency, float duration) => new()
    {
        Waveform = waveform,
        StartFrequency = frequency,
        EndFrequency = frequency,
        Duration = duration,
        Envelope = new Envelope(0.005f, 0f, 1f, 0.005f),
        Volume = 0.5f,
    };

    private static int UpwardCrossings(float[] samples, int from, int to)
    {
        var count = 0;
        // Starts at 1 at the earliest, because each step looks back one sample; to is exclusive.
        for (var i = Math.Max(1, from); i < to; i++)
        {
            // Zero counts as already up, so -0.1, 0, 0.1 is one crossing and not two.
            count += samples[i - 1] < 0f && samples[i] >= 0f ? 1 : 0;
        }

        return count;
    }

    private static float Peak(float[] samples, int from, int to)
    {
        var peak = 0f;
        for (var i = from; i < to; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return peak;
    }

    /// <summary>
    /// The sum is not divided by the length, so it only compares clips of equal duration and rate.
    /// </summary>
    private static float Energy(float[] samples) => samples.Sum(s => s * s);
}
