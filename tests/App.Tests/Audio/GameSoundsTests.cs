/*
 * Measures the samples of the clips in GameSounds: length, peak, pitch, loop seam and loudness.
 * One static instance serves all the tests, so none of them may change a clip's samples. Effects
 * passes clips by name and the effect test looks them up with Single, so two clips sharing a name
 * would make it throw. LoudnessMeter gives an integrated value for the music and a momentary peak
 * for the short effects.
 */
using App.Audio;
using Engine;

namespace App.Tests.Audio;

public sealed class GameSoundsTests
{
    private static readonly GameSounds Sounds = new();

    public static TheoryData<string> Effects => [.. Sounds.All.Where(c => c != Sounds.Music).Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_soft_unclipped_and_ends_in_silence(string name)
    {
        var clip = Sounds.All.Single(c => c.Name == name);

        Assert.InRange(clip.Length, 0.01f, 2.5f);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 0.9f);
        // A clip that stops away from zero ends in an audible click.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} ends at {clip.Samples[^1]}");
    }

    [Fact]
    public void The_pops_differ_in_pitch()
    {
        // These are counts of zero crossings, not durations. Two pops with the same count collapse
        // in Distinct and leave the number short of Pops.Count.
        var lengths = Sounds.Pops.Select(p => Crossings(p.Samples)).Distinct().Count();

        Assert.Equal(Sounds.Pops.Count, lengths);
    }

    [Fact]
    public void The_music_is_under_a_minute_unclipped_and_joins_its_start_without_a_jump()
    {
        var music = Sounds.Music;
        var samples = music.Samples;

        Assert.InRange(music.Length, 40f, 60f);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // On looping, the last sample is followed by the first. That step may be no larger than
        // the largest one inside the track, or it would stand out as a click.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"the loop jumps by {seam}, the track itself by at most {largestStep}");
        Assert.True(samples[..100].Max(MathF.Abs) > 0.01f, "the end's ringing notes should carry over into the start");
    }

    [Fact]
    public void The_music_plays_at_the_loudness_of_the_balance_and_its_second_section_lifts_it()
    {
        var music = Sounds.Music;
        var whole = new LoudnessMeter(music.SampleRate);
        whole.Add(music.Samples);
        // Seconds times samples per second gives the index where the second section starts; 20
        // seconds at 44100 would be 882000. Each section gets its own meter, so that neither
        // measurement takes in the other's samples.
        var split = (int)(MusicTrack.ChorusStart * music.SampleRate);
        var verse = new LoudnessMeter(music.SampleRate);
        verse.Add(music.Samples.AsSpan(0, split));
        var chorus = new LoudnessMeter(music.SampleRate);
        chorus.Add(music.Samples.AsSpan(split));

        Assert.InRange(whole.Integrated, SoundBalance.MusicLufs - 0.2, SoundBalance.MusicLufs + 0.2);
        Assert.True(whole.Range >= 2.0, $"a loudness range of {whole.Range:F1} LU is monotonous");
        Assert.True(chorus.Integrated - verse.Integrated >= 1.0, $"the second section stands {chorus.Integrated - verse.Integrated:F1} LU over the first");
    }

    [Fact]
    public void The_win_and_the_star_are_the_loudest_effects_and_the_pop_heard_most_sits_well_under_them()
    {
        var loudness = Sounds.All.Where(c => c != Sounds.Music).ToDictionary(c => c.Name, c => LoudnessMeter.MomentaryPeakOf(c.Samples, c.SampleRate));
        // The final Order sorts the two names, so the check does not depend on which of them is
        // louder.
        var loudestTwo = loudness.OrderByDescending(p => p.Value).Take(2).Select(p => p.Key).Order();

        Assert.Equal(["star", "win"], loudestTwo);
        Assert.All(Sounds.Pops, pop => Assert.True(loudness["win"] - loudness[pop.Name] >= 6.0, $"the win stands {loudness["win"] - loudness[pop.Name]:F1} LU over {pop.Name}"));
        Assert.True(loudness["pop 1"] < loudness["shot"] && loudness["pop 1"] < loudness["drop"], "the pop should sit under the shot and the drop");
    }

    [Fact]
    public void A_button_has_a_click_of_its_own_and_the_pops_are_variants_of_one_sound()
    {
        Assert.NotEqual(Sounds.Swap.Samples, Sounds.Click.Samples);
        Assert.All(Sounds.Pops, pop => Assert.Equal(GameSounds.PopGroup, pop.Group));
        // Sorted by name, so the check rests on which clips duck the music and not on their order
        // in All.
        Assert.Equal([Sounds.Lose, Sounds.Win], Sounds.All.Where(c => c.DucksMusic).OrderBy(c => c.Name));
    }

    /// <summary>
    /// Counts upward zero crossings, about one per cycle, so between clips of equal length the
    /// higher pitch has the higher count. The samples -0.2, 0, 0.3, -0.1, 0.1 give 2, at the 0 and
    /// at the 0.1; the step from 0 to 0.3 does not start below zero.
    /// </summary>
    private static int Crossings(float[] samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }
}
