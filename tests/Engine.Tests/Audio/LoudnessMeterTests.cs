/*
 * Checks a loudness meter by feeding it generated sine tones whose loudness can be worked out by
 * hand. Each test builds its own meter for one sample rate, adds one or two passages in time
 * order, then reads the integrated, momentary or range figure. Sine makes the input, and
 * PublishedGainDb computes the filter response from the published coefficients, so the meter's
 * weighting is compared with a reference that does not use the meter's code.
 */
using Engine;

namespace Engine.Tests.Audio;

public class LoudnessMeterTests
{
    // A full-scale sine has a mean square of a half: one channel of it reads -3.01 LUFS.
    private const double SineLufsAtFullScale = -3.01;

    [Theory]
    [InlineData(48_000, -20.0)]
    [InlineData(44_100, -20.0)]
    [InlineData(22_050, -20.0)]
    [InlineData(44_100, -6.0)]
    [InlineData(44_100, -40.0)]
    public void A_steady_tone_at_one_kilohertz_reads_its_level_whatever_the_rate(int rate, double dbfs)
    {
        var meter = new LoudnessMeter(rate);
        meter.Add(Sine(rate, 997.0, dbfs, seconds: 5.0));

        // The -20 dBFS row expects -20 - 3.01 = -23.01. Precision 1 compares after rounding to one
        // decimal place.
        Assert.Equal(dbfs + SineLufsAtFullScale, meter.Integrated, 1);
        Assert.Equal(dbfs + SineLufsAtFullScale, meter.MaxMomentary, 1);
    }

    [Fact]
    public void The_weighting_at_48_kilohertz_is_the_published_filter()
    {
        var weighting = new KWeighting(48_000);

        // The five values are the filter's coefficients after division by A0, so A0 itself is 1
        // and is not listed.
        double[] shelf = [weighting.ShelfStage.B0, weighting.ShelfStage.B1, weighting.ShelfStage.B2, weighting.ShelfStage.A1, weighting.ShelfStage.A2];
        double[] highPass = [weighting.HighPassStage.B0, weighting.HighPassStage.B1, weighting.HighPassStage.B2, weighting.HighPassStage.A1, weighting.HighPassStage.A2];
        Assert.Equal([1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585], shelf, (a, b) => Math.Abs(a - b) < 1e-9);
        Assert.Equal([1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621], highPass, (a, b) => Math.Abs(a - b) < 1e-9);
    }

    [Theory]
    [InlineData(20.0)]
    [InlineData(60.0)]
    [InlineData(100.0)]
    [InlineData(500.0)]
    [InlineData(2000.0)]
    [InlineData(5000.0)]
    [InlineData(10_000.0)]
    [InlineData(15_000.0)]
    public void At_44_kilohertz_each_pitch_is_weighed_as_the_published_48_kilohertz_filter_weighs_it(double hertz)
    {
        // Subtracting the 997 Hz reading cancels the tone's level and any constant offset, which
        // leaves only how differently the filter weighs the two pitches.
        const int rate = 44_100;
        var middle = new LoudnessMeter(rate);
        middle.Add(Sine(rate, 997.0, -20.0, seconds: 3.0));
        var other = new LoudnessMeter(rate);
        other.Add(Sine(rate, hertz, -20.0, seconds: 3.0));

        var published = PublishedGainDb(hertz) - PublishedGainDb(997.0);
        Assert.InRange(other.Integrated - middle.Integrated, published - 0.1, published + 0.1);
    }

    [Theory]
    [InlineData(-200.0, -23.01)]
    [InlineData(-40.0, -23.01)]
    [InlineData(-26.0, -25.05)]
    public void Silence_and_quiet_passages_under_the_gates_do_not_lower_the_integrated_loudness(double quietDbfs, double expected)
    {
        // Worked for -26 dBFS: the passages read -23.01 and -29.01, and their mean energy gives
        // -25.05. The quiet half lies less than 10 under that mean, so it counts. At -40 the mean
        // is about -26.02 and the quiet half reads -43.01, more than 10 below, so it drops out and
        // -23.01 remains.
        const int rate = 44_100;
        var meter = new LoudnessMeter(rate);

        meter.Add(Sine(rate, 997.0, -20.0, seconds: 10.0));
        meter.Add(Sine(rate, 997.0, quietDbfs, seconds: 10.0));

        // The windows across the step between the two read a little under the loud part.
        Assert.InRange(meter.Integrated, expected - 0.1, expected + 0.02);
    }

    [Theory]
    [InlineData(-300.0)]
    [InlineData(-72.0)]
    public void Silence_or_a_hum_under_the_absolute_gate_has_no_loudness_and_no_range(double dbfs)
    {
        // A -72 dBFS tone reads about -75 LUFS, under the -70 absolute gate. With no window left
        // to average, the result is negative infinity, while the range is a plain zero.
        var meter = new LoudnessMeter(8000);
        meter.Add(Sine(8000, 997.0, dbfs, seconds: 5.0));

        Assert.Equal(double.NegativeInfinity, meter.Integrated);
        Assert.Equal(0.0, meter.Range);
    }

    [Theory]
    [InlineData(-20.0, -30.0, 10.0)]
    [InlineData(-20.0, -15.0, 5.0)]
    [InlineData(-20.0, -20.0, 0.0)]
    public void Two_passages_at_different_levels_have_their_difference_as_range(double firstDbfs, double secondDbfs, double expectedRange)
    {
        const int rate = 22_050;
        var meter = new LoudnessMeter(rate);

        meter.Add(Sine(rate, 997.0, firstDbfs, seconds: 20.0));
        meter.Add(Sine(rate, 997.0, secondDbfs, seconds: 20.0));

        // The second row gets louder instead of quieter, so the range must come out positive
        // whichever passage is first. The slack of 1 leaves room for windows that straddle the
        // step.
        Assert.InRange(meter.Range, expectedRange - 1.0, expectedRange + 1.0);
    }

    [Fact]
    public void A_short_dip_hardly_widens_the_range()
    {
        const int rate = 22_050;
        var meter = new LoudnessMeter(rate);

        meter.Add(Sine(rate, 997.0, -20.0, seconds: 36.0));
        meter.Add(Sine(rate, 997.0, -35.0, seconds: 4.0));

        // The dip fills 4 s of 40 s. Taking loudest minus quietest would give a range near 15, so
        // the bound of 2 shows that brief extremes are left out.
        Assert.InRange(meter.Range, 0.0, 2.0);
    }

    [Theory]
    [InlineData(0.1, -6.02)]
    [InlineData(0.2, -3.01)]
    [InlineData(0.4, 0.0)]
    public void A_short_sound_reads_its_energy_spread_over_the_momentary_window(double seconds, double expectedOverSteady)
    {
        const int rate = 44_100;

        // The energy is averaged over 0.4 s even when the sound is shorter: 0.1 s fills a quarter
        // of it, and 10·log10(0.25) = -6.02. That row expects -12 - 3.01 - 6.02 = -21.03.
        var peak = LoudnessMeter.MomentaryPeakOf(Sine(rate, 997.0, -12.0, seconds), rate);

        Assert.Equal(-12.0 + SineLufsAtFullScale + expectedOverSteady, peak, 1);
    }

    // The magnitude response of the two stages as the standard publishes them for 48 kHz.
    private static double PublishedGainDb(double hertz)
    {
        var w = 2.0 * Math.PI * hertz / 48_000.0;
        // A delay of one sample at this frequency, as a unit complex number; its square is a delay
        // of two samples.
        var z1 = new System.Numerics.Complex(Math.Cos(w), -Math.Sin(w));
        var z2 = z1 * z1;
        var shelf = (1.53512485958697 + (-2.69169618940638 * z1) + (1.19839281085285 * z2)) / (1.0 + (-1.69065929318241 * z1) + (0.73248077421585 * z2));
        var highPass = (1.0 - (2.0 * z1) + z2) / (1.0 + (-1.99004745483398 * z1) + (0.99007225036621 * z2));
        // The stages run in series, so their responses multiply. Only differences between two
        // results are compared with the meter, since no loudness offset is added here.
        return 20.0 * Math.Log10((shelf * highPass).Magnitude);
    }

    private static float[] Sine(int rate, double hertz, double dbfs, double seconds)
    {
        // Converts the peak level to linear amplitude: -20 dBFS gives 0.1.
        var amplitude = Math.Pow(10.0, dbfs / 20.0);
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // The phase restarts at zero on each call. At 997 Hz a whole number of seconds ends on
            // a full cycle, so passages added back to back join without a jump.
            samples[i] = (float)(amplitude * Math.Sin(2.0 * Math.PI * hertz * i / rate));
        }

        return samples;
    }
}
