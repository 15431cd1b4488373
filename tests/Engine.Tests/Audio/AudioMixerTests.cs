/*
 * Feeds AudioMixer with computed clips and judges the rendered samples by peak, largest step,
 * position and likeness to a sine, with no sound device involved. The tests share one path: start
 * or change voices, call Commit, then render. Rendering moves the mixer on, so successive renders
 * of one mixer hear consecutive stretches of time, and several tests render a piece only to let a
 * fade pass. Levels expected of effects are scaled by EffectsGain, while the music is measured on
 * its own bus.
 */
using Engine;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    private const int Rate = AudioMixer.DefaultSampleRate;
    private static readonly float Ceiling = AudioMixer.DbToGain(AudioMixer.CeilingDb);
    private static readonly float EffectsGain = AudioMixer.DbToGain(AudioMixer.EffectsHeadroomDb);

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(4, 1f)]
    [InlineData(12, 1f)]
    [InlineData(32, 0.7f)]
    public void Stacked_loud_voices_come_out_under_the_ceiling_as_a_clean_tone_not_a_clipped_one(int voices, float gain)
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < voices; i++)
        {
            // Each tone has a name of its own and so, through Sine, a group of its own. The voices
            // therefore add up in phase instead of being evened out as variants of one sound.
            mixer.Play(Sine($"tone {i}", 440f, 1f, seconds: 2f), gain, loop: false, pitch: 1f, AudioBus.Effects);
        }

        mixer.Commit();
        var output = Render(mixer, 1.5f);

        Assert.True(output.Max(MathF.Abs) <= Ceiling, $"peak {output.Max(MathF.Abs)}");
        // Held down steadily, the tone keeps its shape: a clipped one would correlate far worse with a sine.
        var steady = output.AsSpan(Rate / 2, Rate / 2);
        Assert.True(SineLikeness(steady, 440f) > 0.999, $"likeness {SineLikeness(steady, 440f)}");
        // The lower bound matters as well: a mixer that pushed the tone further down than needed
        // would pass the peak and likeness checks, but not this one.
        Assert.InRange(steady.ToArray().Max(MathF.Abs), Ceiling * 0.97f, Ceiling);
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_through_untouched()
    {
        var mixer = new AudioMixer();
        var clip = Sine("tone", 300f, 0.8f, seconds: 1f);
        mixer.Play(clip, 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Commit();

        var output = Render(mixer, 1.2f);

        // A sine starts at zero: its second sample is the first one heard.
        var latency = FirstSound(output) - 1;
        // The delay is measured and not assumed, and the comparison below shifts by it. A silent
        // output gives -1 - 1 = -2 and fails here, before it could be used as an offset.
        Assert.InRange(latency, 1, 200);
        for (var i = 0; i < clip.Samples.Length; i += 7)
        {
            Assert.Equal(clip.Samples[i] * EffectsGain, output[i + latency], 5);
        }
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 1.0)]
    [InlineData(4, 1.0)]
    public void Variants_of_one_sound_starting_together_are_as_loud_as_one(int together, double peakOverOne)
    {
        // The reference is one such sound in a fresh mixer, so the ratio below does not depend on
        // headroom or ceiling.
        var one = PeakOf(mixer => mixer.Play(Sine("pop", 500f, 0.8f, 0.2f, group: "pop"), 1f, loop: false, pitch: 1f, AudioBus.Effects));

        var many = PeakOf(mixer =>
        {
            for (var i = 0; i < together; i++)
            {
                mixer.Play(Sine($"pop {i}", 500f, 0.8f, 0.2f, group: "pop"), 1f, loop: false, pitch: 1f, AudioBus.Effects);
            }
        });

        // Four equal tones that simply added up would give a ratio near 4, unless the ceiling held
        // them down; one group must give 1.
        Assert.Equal(peakOverOne, many / one, 2);
    }

    [Fact]
    public void Different_sounds_starting_together_add_up_and_so_do_variants_started_apart()
    {
        var one = PeakOf(mixer => mixer.Play(Sine("a", 500f, 0.4f, 0.2f), 1f, loop: false, pitch: 1f, AudioBus.Effects));
        var apart = new AudioMixer();
        apart.Play(Sine("pop 1", 500f, 0.4f, 2f, group: "pop"), 1f, loop: false, pitch: 1f, AudioBus.Effects);
        apart.Commit();
        // Moves the mixer on by about 441 samples, so that the second variant no longer counts as
        // starting together with the first, although both share the group "pop".
        Render(apart, 1f / Rate * 441);
        apart.Play(Sine("pop 2", 500f, 0.4f, 2f, group: "pop"), 1f, loop: false, pitch: 1f, AudioBus.Effects);
        apart.Commit();

        var together = PeakOf(mixer =>
        {
            mixer.Play(Sine("a", 500f, 0.4f, 0.2f), 1f, loop: false, pitch: 1f, AudioBus.Effects);
            mixer.Play(Sine("b", 500f, 0.4f, 0.2f), 1f, loop: false, pitch: 1f, AudioBus.Effects);
        });

        Assert.Equal(2.0, together / one, 2);
        // Both tones last two seconds and still overlap here. They start a little apart and their
        // peaks need not meet exactly, hence a range up to about 2 in place of an equality.
        Assert.InRange(Render(apart, 0.5f).Max(MathF.Abs) / one, 1.5, 2.01);
    }

    [Theory]
    [InlineData(Change.Stop)]
    [InlineData(Change.Quieter)]
    [InlineData(Change.Steal)]
    [InlineData(Change.Pause)]
    public void Stops_volume_changes_and_stolen_voices_ramp_instead_of_stepping(Change change)
    {
        var mixer = new AudioMixer();
        // At its peak when the change comes, where a step would be at its largest.
        var tone = new AudioClip("tone", [.. Enumerable.Range(0, 3 * Rate).Select(i => 0.9f * MathF.Cos(MathF.Tau * 220f * i / Rate))], Rate);
        var voice = mixer.Play(tone, 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Commit();
        // In half a second 220 Hz runs through 110 whole cycles, so the cosine is back at its top
        // when the change is committed.
        var before = Render(mixer, 0.5f);
        // The first quarter second is left out because the cosine begins at its peak: that jump
        // from silence would be taken for the tone's own largest step and hide a fault in the
        // ramp.
        var toneStep = LargestStep(before.AsSpan(Rate / 4));

        switch (change)
        {
            case Change.Stop:
                mixer.Stop(voice);
                break;
            case Change.Quieter:
                mixer.SetGain(voice, 0.1f);
                break;
            case Change.Steal:
                // The tone already holds one voice, so the last of these VoiceLimit clips finds
                // none free and takes the tone's. They are silent, so whatever is heard afterwards
                // comes from the tone.
                for (var i = 0; i < AudioMixer.VoiceLimit; i++)
                {
                    mixer.Play(new AudioClip($"silence {i}", new float[Rate], Rate), 1f, loop: false, pitch: 1f, AudioBus.Effects);
                }

                break;
            case Change.Pause:
                mixer.SetPaused(true);
                break;
        }

        mixer.Commit();
        var after = Render(mixer, 0.5f);

        Assert.True(LargestStep(after) <= toneStep * 1.05f, $"a step of {LargestStep(after)}, the tone's own {toneStep}");
        // Leaves 20 ms for the ramp and the mixer's delay before the level is measured.
        var fadedBy = (int)(0.02f * Rate);
        // The quieter voice should settle at its gain of 0.1 times the tone's amplitude of 0.9
        // times the effects gain. After the other changes nothing may be left but the 1e-6 of
        // rounding.
        var expectedLevel = change == Change.Quieter ? 0.1f * 0.9f * EffectsGain : 0f;
        Assert.InRange(after.AsSpan(fadedBy).ToArray().Max(MathF.Abs), expectedLevel * 0.95f, expectedLevel + 1e-6f);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Change
    {
        Stop,
        Quieter,
        Steal,
        Pause,
    }

    [Fact]
    public void A_new_sound_past_the_voice_limit_takes_the_oldest_effect_and_never_the_music()
    {
        var mixer = new AudioMixer();
        var music = Sine("music", 110f, 0.3f, seconds: 1f);
        mixer.Play(music, 1f, loop: true, pitch: 1f, AudioBus.Music);
        var first = Sine("first", 900f, 0.3f, seconds: 5f);
        mixer.Play(first, 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Commit();
        Render(mixer, 0.1f);
        // With the music and the first effect these make VoiceLimit + 1 voices, so exactly one has
        // to go. The music was started before the effect: a rule that took the oldest voice of any
        // kind would silence the music.
        for (var i = 0; i < AudioMixer.VoiceLimit - 1; i++)
        {
            mixer.Play(new AudioClip($"silence {i}", new float[Rate * 5], Rate), 1f, loop: false, pitch: 1f, AudioBus.Effects);
        }

        mixer.Commit();
        // Renders past the stolen voice's fade, so that the buffers below show only what still
        // plays.
        Render(mixer, 0.1f);
        var withoutMusic = new float[Rate];
        var musicBus = new float[Rate];
        var effectsBus = new float[Rate];
        // The buses are taken apart because the music would cover a leftover of the effect in the
        // full mix. The other effects are silent, so a sound on the effects bus could only be the
        // first one.
        mixer.Render(withoutMusic, musicBus, effectsBus);

        Assert.True(effectsBus.Max(MathF.Abs) < 1e-6f, "the oldest effect should have been let go");
        Assert.True(musicBus.Max(MathF.Abs) > 0.1f, "the music should play on");
    }

    [Fact]
    public void Music_fades_in_from_silence_and_steps_back_while_a_jingle_plays()
    {
        var mixer = new AudioMixer();
        mixer.Play(Sine("music", 200f, 0.5f, seconds: 1f), 1f, loop: true, pitch: 1f, AudioBus.Music);
        mixer.Commit();
        var (start, musicAtStart) = RenderBuses(mixer, AudioMixer.MusicFadeInSeconds + 0.5f);

        Assert.True(MathF.Abs(start[0]) < 1e-4f && LargestStep(start) < 0.03f, "the music should start from silence");
        // During the first tenth of a second the fade may let through at most a tenth of the
        // music's amplitude of 0.5, that is 0.05.
        Assert.InRange(musicAtStart.AsSpan(0, Rate / 10).ToArray().Max(MathF.Abs), 0f, 0.1f * 0.5f);
        // The render ran half a second beyond the fade, so its last quarter second is at full
        // level.
        var full = musicAtStart.AsSpan(musicAtStart.Length - (Rate / 4)).ToArray().Max(MathF.Abs);
        Assert.Equal(0.5f, full, 2);

        mixer.Play(Sine("win", 600f, 0.2f, seconds: 1f, ducksMusic: true), 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Commit();
        var (_, ducked) = RenderBuses(mixer, 0.9f);
        // The jingle lasts one second, so the stretch from 0.5 to 0.75 s lies well inside it,
        // after the music has had time to step back.
        var underTheJingle = ducked.AsSpan(Rate / 2, Rate / 4).ToArray().Max(MathF.Abs);
        var (_, after) = RenderBuses(mixer, 1.5f);
        // The jingle ends about 0.1 s into this render, which leaves the music more than a second
        // to return before its last quarter second is measured.
        var afterwards = after.AsSpan(after.Length - (Rate / 4)).ToArray().Max(MathF.Abs);

        // The ratio of two peaks in decibels is 20 times its base-10 logarithm: half the level
        // would be about -6 dB.
        Assert.Equal(AudioMixer.DuckDb, 20f * MathF.Log10(underTheJingle / full), 1);
        Assert.Equal(full, afterwards, 2);
    }

    /// <summary>
    /// None of these block sizes divides the clip's 1000 samples, so the loop's seam falls inside
    /// blocks and at changing places.
    /// </summary>
    [Theory]
    [InlineData(64)]
    [InlineData(735)]
    [InlineData(1024)]
    public void A_loop_plays_round_and_round_without_a_gap_whatever_the_block(int block)
    {
        var mixer = new AudioMixer();
        // Neighbouring samples differ by 0.005, so one sample skipped or doubled at the seam shows
        // far above the five decimals compared.
        var ramp = new AudioClip("ramp", [.. Enumerable.Range(0, 1000).Select(i => (i % 100) / 200f)], Rate);
        mixer.Play(ramp, 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Play(new AudioClip("loop", ramp.Samples, Rate), 1f, loop: true, pitch: 1f, AudioBus.Effects);
        mixer.Commit();

        var output = new float[3 * Rate];
        for (var at = 0; at < output.Length; at += block)
        {
            // The last block is cut to what is left of the output, since a full one would run past
            // its end.
            mixer.Render(output.AsSpan(at, Math.Min(block, output.Length - at)));
        }

        var latency = FirstSound(output) - 1;
        // Starts at 2000 because the ramp also plays once without looping and is over after 1000
        // samples; from here on only the loop sounds.
        for (var i = 2000; i < 2 * Rate; i++)
        {
            Assert.Equal(ramp.Samples[i % 1000] * EffectsGain, output[i + latency], 5);
        }
    }

    /// <summary>
    /// The clip always holds one second of 300 Hz at its own rate, so the pitch alone sets what is
    /// heard: at 0.5 it becomes 150 Hz and lasts two seconds, within the 2.5 s rendered.
    /// </summary>
    [Theory]
    [InlineData(22_050, 1f, 300f)]
    [InlineData(44_100, 2f, 600f)]
    [InlineData(44_100, 0.5f, 150f)]
    public void A_clip_of_another_rate_or_pitch_plays_at_the_right_speed(int clipRate, float pitch, float heardHz)
    {
        var mixer = new AudioMixer();
        var clip = new AudioClip("tone", [.. Enumerable.Range(0, clipRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * 300f * i / clipRate))], clipRate);
        mixer.Play(clip, 1f, loop: false, pitch, AudioBus.Effects);
        mixer.Commit();

        var output = Render(mixer, 2.5f);

        // The first and last samples above 0.01 mark where the tone begins and ends; the threshold
        // leaves out faint remains around it.
        var heard = output.Select((s, i) => (s, i)).Where(p => MathF.Abs(p.s) > 0.01f).ToList();
        Assert.Equal(1.0 / pitch, (heard[^1].i - heard[0].i) / (double)Rate, 2);
        // Starts 1000 samples in, clear of the beginning. The phase there does not matter, since
        // SineLikeness fits it.
        Assert.True(SineLikeness(output.AsSpan(heard[0].i + 1000, Rate / 4), heardHz) > 0.999);
    }

    [Fact]
    public void Paused_the_mix_falls_silent_and_the_voices_go_on_from_where_they_were()
    {
        var mixer = new AudioMixer();
        // The value rises by 1/8 a second, so a sample tells how far the voice has come: one
        // second in, it is 0.125 before the effects gain.
        var rising = new AudioClip("rising", [.. Enumerable.Range(0, 4 * Rate).Select(i => i / (8f * Rate))], Rate);
        mixer.Play(rising, 1f, loop: false, pitch: 1f, AudioBus.Effects);
        mixer.Commit();
        var beforePause = Render(mixer, 1f)[^1];

        mixer.SetPaused(true);
        mixer.Commit();
        // Lets the fade out pass, so that the next render holds only the pause itself.
        Render(mixer, 0.1f);
        var paused = Render(mixer, 2f);
        mixer.SetPaused(false);
        mixer.Commit();
        var resumed = Render(mixer, 0.2f)[^1];

        Assert.True(paused.Max(MathF.Abs) < 1e-6f);
        // It moved on through the fade out (10 ms) and the 0.2 s after the pause, not through the 2.1 s paused.
        var elapsedWhilePlaying = (resumed - beforePause) / EffectsGain * 8f;
        Assert.InRange(elapsedWhilePlaying, 0.2f, 0.22f);
    }

    /// <summary>
    /// Uses a fresh mixer for each call, so neither voices nor a lowered gain carry over between
    /// the sounds compared. Half a second is enough for the 0.2 s clips passed in.
    /// </summary>
    private static double PeakOf(Action<AudioMixer> play)
    {
        var mixer = new AudioMixer();
        play(mixer);
        mixer.Commit();
        return Render(mixer, 0.5f).Max(MathF.Abs);
    }

    private static float[] Render(AudioMixer mixer, float seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// The three buffers have the same length. The effects bus is rendered into an array that is
    /// thrown away, as its callers only look at the mix and the music.
    /// </summary>
    private static (float[] Output, float[] Music) RenderBuses(AudioMixer mixer, float seconds)
    {
        var output = new float[(int)(seconds * Rate)];
        var music = new float[output.Length];
        mixer.Render(output, music, new float[output.Length]);
        return (output, music);
    }

    /// <summary>
    /// The sine starts at phase zero, so its first sample is 0; tests that look for the first sound
    /// subtract one for that. Without a group the name serves as one, which makes sounds of
    /// different names add up.
    /// </summary>
    private static AudioClip Sine(string name, float hertz, float amplitude, float seconds, string? group = null, bool ducksMusic = false)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(MathF.Tau * hertz * i / Rate);
        }

        return new AudioClip(name, samples, Rate) { Group = group ?? name, DucksMusic = ducksMusic };
    }

    /// <summary>
    /// Gives -1 when the whole output is silent.
    /// </summary>
    private static int FirstSound(float[] output) => Array.FindIndex(output, s => s != 0f);

    /// <summary>
    /// A click shows as a jump between neighbouring samples, so the largest one is compared with
    /// what the tone makes by itself. Fewer than two samples give 0.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }

    // How closely the samples follow a sine of that pitch at the best phase and level, from 0 to 1.
    private static double SineLikeness(ReadOnlySpan<float> samples, float hertz)
    {
        double sin = 0, cos = 0, energy = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = 2.0 * Math.PI * hertz * i / Rate;
            sin += samples[i] * Math.Sin(phase);
            cos += samples[i] * Math.Cos(phase);
            energy += samples[i] * samples[i];
        }

        // Sine and cosine sums together measure the tone whatever its phase. A pure sine of
        // amplitude A over N samples, in whole cycles, has one sum of A * N / 2 and an energy of A
        // * A * N / 2; the fit gives the same energy, so the result is 1. Silence divides 0 by 0,
        // and the NaN fails the comparisons made with it.
        var fitted = 2.0 * ((sin * sin) + (cos * cos)) / samples.Length;
        return fitted / energy;
    }
}
