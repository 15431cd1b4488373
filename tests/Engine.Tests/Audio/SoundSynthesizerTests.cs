/*
 * Renders tone layers into clips and judges them by measurement instead of against stored samples.
 * Upward zero crossings give the pitch, the largest absolute sample gives the peak, the sum of
 * squares gives the energy, and Level gives the strength of a single frequency in decibels. Steady
 * supplies a plain base layer that tests vary through with-expressions. The envelope is also
 * checked directly, and the ready-made presets are checked for length, audibility and quiet edges.
 */
using Engine;

namespace Engine.Tests.Audio;

public class SoundSynthesizerTests
{
    /// <summary>
    /// Frequencies up to 4000 Hz fit under half this rate; tests that need more room or finer
    /// timing use a higher one.
    /// </summary>
    private const int Rate = 8000;

    [Theory]
    [InlineData(Waveform.Sine, 200f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 250f)]
    public void A_steady_tone_repeats_at_its_frequency(Waveform waveform, float frequency)
    {
        var clip = SoundSynthesizer.Render("tone", [Steady(waveform, frequency, 1f)], Rate);

        // The clip lasts one second, so the number of cycles is the frequency in hertz. The 3%
        // slack covers a cycle lost at either edge: 200 Hz may count 194 to 206.
        var cycles = UpwardCrossings(clip.Samples, 0, clip.Samples.Length);
        Assert.InRange(cycles, frequency * 0.97f, frequency * 1.03f);
    }

    [Fact]
    public void A_rising_sweep_is_higher_at_its_end_than_at_its_start()
    {
        var clip = SoundSynthesizer.Render("sweep", [new ToneLayer { StartFrequency = 100f, EndFrequency = 800f, Duration = 1f, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) }], Rate);

        // Both windows hold 1600 samples, so their counts compare directly; an unswept tone would
        // give a ratio near one.
        var firstFifth = UpwardCrossings(clip.Samples, 0, Rate / 5);
        var lastFifth = UpwardCrossings(clip.Samples, Rate * 4 / 5, Rate);
        Assert.True(lastFifth > firstFifth * 4, $"{firstFifth} cycles at the start, {lastFifth} at the end");
    }

    [Fact]
    public void Layers_are_placed_at_their_start_and_the_clip_lasts_until_the_last_one_ends()
    {
        var clip = SoundSynthesizer.Render("two notes", [Steady(Waveform.Sine, 300f, 0.2f), Steady(Waveform.Sine, 300f, 0.2f) with { Start = 0.5f }], Rate);

        // The second layer starts at 0.5 s and lasts 0.2 s, so the clip ends at 0.7 s, not at the
        // 0.4 s that the durations add up to.
        Assert.Equal(0.7f, clip.Length, 2);
        // The first layer ends at 0.2 s and the second starts at 0.5 s. Each window stays 0.05 s
        // inside its stretch, clear of the envelope ramps.
        Assert.True(Peak(clip.Samples, (int)(0.25f * Rate), (int)(0.45f * Rate)) < 1e-4f);
        Assert.True(Peak(clip.Samples, (int)(0.55f * Rate), (int)(0.65f * Rate)) > 0.2f);
    }

    [Fact]
    public void Loud_stacked_layers_stay_within_full_scale()
    {
        // Six square waves at full volume could add up to about 6 where their crests meet, so
        // staying within 1 depends on the mix being limited.
        var layers = Enumerable.Range(0, 6).Select(i => Steady(Waveform.Square, 200f + i * 50f, 0.3f) with { Volume = 1f }).ToList();

        var clip = SoundSynthesizer.Render("loud", layers, Rate);

        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_mix_under_the_knee_is_left_as_it_is(float volume)
    {
        var clip = SoundSynthesizer.Render("tone", [Steady(Waveform.Sine, 200f, 1f) with { Volume = volume }], Rate);

        // At 200 Hz and 8000 samples a second a cycle is 40 samples, so a sine that starts at zero
        // is sampled right on its crest and the peak can match to three decimals.
        Assert.Equal(volume, Peak(clip.Samples, 0, clip.Samples.Length), 3);
    }

    [Fact]
    public void A_low_pass_filter_tames_noise()
    {
        var open = SoundSynthesizer.Render("noise", [Steady(Waveform.Noise, 1f, 0.5f)], Rate);
        var muffled = SoundSynthesizer.Render("noise", [Steady(Waveform.Noise, 1f, 0.5f) with { Filter = ToneFilter.LowPass(200f) }], Rate);

        // Energy is a sum and not a mean, so the comparison relies on both clips having the same
        // length.
        Assert.True(Energy(muffled.Samples) < Energy(open.Samples) / 4f);
    }

    // A high note at a low rate, where an unsmoothed wave folds its overtones back down into the audible range.
    [Theory]
    [InlineData(Waveform.Saw, 2050.0, -40.0)]
    [InlineData(Waveform.Square, 450.0, -40.0)]
    [InlineData(Waveform.Triangle, 450.0, -60.0)]
    public void High_notes_of_the_sharp_waveforms_fold_back_hardly_any_overtones(Waveform waveform, double foldedHz, double mostDb)
    {
        // The folded frequencies follow from this rate. The saw's 8th harmonic is 20,000 Hz and
        // folds to 22,050 - 20,000 = 2050 Hz; the 9th of the square and the triangle is 22,500 Hz
        // and folds to 450 Hz. Unsmoothed, the triangle's 9th is already about 38 dB down, hence
        // its stricter limit. Changing the rate or the note means working out the fold again.
        const int rate = 22_050;
        var clip = SoundSynthesizer.Render("high", [Steady(waveform, 2500f, 1f) with { Envelope = new Envelope(0f, 0f, 1f, 0f) }], rate);

        var fundamental = Level(clip.Samples, rate, 2500.0);
        var folded = Level(clip.Samples, rate, foldedHz);

        Assert.True(folded - fundamental < mostDb, $"the overtone folded to {foldedHz} Hz is {folded - fundamental:F1} dB under the note");
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 250f, 0.0)]
    [InlineData(FilterMode.LowPass, 4000f, -24.0)]
    [InlineData(FilterMode.HighPass, 4000f, 0.0)]
    [InlineData(FilterMode.HighPass, 250f, -24.0)]
    [InlineData(FilterMode.BandPass, 1000f, 0.0)]
    [InlineData(FilterMode.BandPass, 4000f, -17.6)]
    [InlineData(FilterMode.BandPass, 250f, -17.6)]
    public void The_filter_falls_off_twelve_decibels_an_octave_past_its_cut_off(FilterMode mode, float hertz, double expectedDb)
    {
        // Both frequencies are 1000 Hz, so the cut-off stays put. 4000 Hz is two octaves above it
        // and 250 Hz two below, which gives 2 × -12 = -24 dB. For the band pass with Q 2, the gain
        // is 1/√(1 + (2 × 3.75)²), or -17.6 dB, on either side.
        var filter = new ToneFilter(mode, 1000f, 1000f, mode == FilterMode.BandPass ? 2f : ToneFilter.FlatQ);
        // The rate is raised because at 8000 a 4000 Hz sine would sit at exactly half the rate,
        // where a sine starting at zero is zero at every sample.
        var open = SoundSynthesizer.Render("open", [Steady(Waveform.Sine, hertz, 1f)], Rate * 4);
        var filtered = SoundSynthesizer.Render("filtered", [Steady(Waveform.Sine, hertz, 1f) with { Filter = filter }], Rate * 4);

        // Measuring against the unfiltered tone cancels the layer's volume and envelope and leaves
        // only the filter's gain.
        var loss = Level(filtered.Samples, Rate * 4, hertz) - Level(open.Samples, Rate * 4, hertz);

        Assert.InRange(loss, expectedDb - 1.5, expectedDb + 1.5);
    }

    [Fact]
    public void A_swept_band_of_noise_rises_from_low_to_high_as_a_whoosh_does()
    {
        var whoosh = SoundSynthesizer.Render("whoosh", [Steady(Waveform.Noise, 1f, 1f) with { Filter = ToneFilter.BandPass(300f, 3000f, 3f) }], Rate * 4);
        var fifth = whoosh.Samples.Length / 5;

        // Low and high are compared within the same slice, so the overall loudness of that slice
        // cancels out. The probes at 350 and 2800 Hz lie just inside the two ends of the sweep.
        var lowAtStart = Level(whoosh.Samples.AsSpan(0, fifth), Rate * 4, 350.0) - Level(whoosh.Samples.AsSpan(0, fifth), Rate * 4, 2800.0);
        var lowAtEnd = Level(whoosh.Samples.AsSpan(4 * fifth), Rate * 4, 350.0) - Level(whoosh.Samples.AsSpan(4 * fifth), Rate * 4, 2800.0);

        Assert.True(lowAtStart > 10.0, $"the start's lows stand {lowAtStart:F1} dB over its highs");
        Assert.True(lowAtEnd < -10.0, $"the end's lows stand {lowAtEnd:F1} dB over its highs");
    }

    [Fact]
    public void A_vibrato_sways_the_pitch_either_way_of_the_note()
    {
        const int rate = 44_100;
        var clip = SoundSynthesizer.Render("sway", [Steady(Waveform.Sine, 440f, 1f) with { VibratoDepth = 1f, VibratoRate = 4f }], rate);

        // Over the quarter of a sway (1/16 s) around its highest and around its lowest, the tone is near a semitone off the note.
        var high = UpwardCrossings(clip.Samples, rate / 32, (rate / 32) + (rate / 16)) * 16.0;
        // One sway lasts 1/4 s, so its lowest point falls at 3/16 s and this window runs from 5/32
        // to 7/32 s. Multiplying a 1/16 s count by 16 gives hertz: 26 cycles read as 416 Hz, near
        // the 415 Hz of a semitone down. One cycle more or less moves the result by 16 Hz.
        var low = UpwardCrossings(clip.Samples, 5 * rate / 32, (5 * rate / 32) + (rate / 16)) * 16.0;

        Assert.InRange(high, 440.0 * 1.03, 440.0 * 1.07);
        Assert.InRange(low, 440.0 / 1.07, 440.0 / 1.03);
    }

    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1.0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1.0f, 0.0f)]
    public void The_envelope_rises_decays_holds_and_releases_to_silence(float time, float expected)
    {
        // With these times, 0.005 is halfway up the attack, 0.05 is the end of the decay, and 0.95
        // is halfway through a release that ends at the duration instead of starting there: half
        // of 0.5 is 0.25.
        var envelope = new Envelope(Attack: 0.01f, Decay: 0.04f, Sustain: 0.5f, Release: 0.1f);

        Assert.Equal(expected, envelope.Level(time, duration: 1f), 1);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_are_short_audible_and_start_and_end_quietly(string name, AudioClip clip)
    {
        Assert.InRange(clip.Length, 0.02f, 1.5f);
        Assert.True(Peak(clip.Samples, 0, clip.Samples.Length) > 0.1f, $"{name} is nearly silent");
        // A clip that starts or stops far from zero jumps against the silence around it, which is
        // heard as a click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.05f && MathF.Abs(clip.Samples[^1]) < 0.05f, $"{name} clicks at an edge");
    }

    /// <summary>
    /// xUnit finds this through MemberData, which requires it to be public and static.
    /// </summary>
    public static TheoryData<string, AudioClip> Presets() => new()
    {
        { "pop", SoundPresets.Pop() },
        { "click", SoundPresets.Click() },
        { "whoosh", SoundPresets.Whoosh() },
        { "jingle", SoundPresets.Jingle("jingle", [0, 4, 7, 12]) },
    };

    /// <summary>
    /// Equal start and end frequencies keep the pitch fixed, and a sustain of 1 keeps the level
    /// flat between two 5 ms ramps, so a measurement sees the waveform and little else.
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
        // Each sample is compared with the one before it, so index 0 cannot be tested. A sample of
        // exactly zero counts as risen, so -0.1, 0, 0.1 is one crossing and not two.
        for (var i = Math.Max(1, from); i < to; i++)
        {
            count += samples[i - 1] < 0f && samples[i] >= 0f ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// The end index is exclusive, and an empty range gives 0.
    /// </summary>
    private static float Peak(float[] samples, int from, int to)
    {
        var peak = 0f;
        for (var i = from; i < to; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return peak;
    }

    private static float Energy(float[] samples) => samples.Sum(s => s * s);

    // The level of one frequency in the samples, in decibels, through a Hann window.
    private static double Level(ReadOnlySpan<float> samples, int rate, double hertz)
    {
        // Correlating with both a cosine and a sine makes the result independent of the tone's
        // phase.
        double re = 0, im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The window fades to zero at both ends, so a strong tone that does not fit a whole
            // number of cycles leaks little into other frequencies. It needs at least two samples,
            // since it divides by the length minus one.
            var window = 0.5 - (0.5 * Math.Cos(2.0 * Math.PI * i / (samples.Length - 1)));
            var phase = 2.0 * Math.PI * hertz * i / rate;
            re += samples[i] * window * Math.Cos(phase);
            im += samples[i] * window * Math.Sin(phase);
        }

        // Dividing by the length twice makes slices of different length comparable: a sine of
        // amplitude 0.5 reads about -18 dB whatever its duration. The tiny addend keeps silence at
        // -300 dB instead of the logarithm of zero.
        return 10.0 * Math.Log10(((re * re) + (im * im)) / samples.Length / samples.Length + 1e-30);
    }
}
