/*
 * Examines the samples of GameSounds without playing them: the length, peak and ending of each
 * effect, the pitch of the pops and the loop point of the music. One static instance supplies both
 * the test cases and the clips.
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
        // Cases carry only the name; Single also fails if two clips share one.
        var clip = Sounds.All.Single(c => c.Name == name);

        Assert.InRange(clip.Length, 0.01f, 2.5f);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 0.9f);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} ends at {clip.Samples[^1]}");
    }

    [Fact]
    public void The_pops_differ_in_pitch()
    {
        // Holds the number of different crossing counts, which equals the number of pops only if
        // no two share a count.
        var lengths = Sounds.Pops.Select(p => Crossings(p.Samples)).Distinct().Count();

        Assert.Equal(Sounds.Pops.Count, lengths);
    }

    [Fact]
    public void The_music_is_half_a_minute_unclipped_and_joins_its_start_without_a_jump()
    {
        var music = Sounds.Music;
        var samples = music.Samples;

        Assert.InRange(music.Length, 20f, 40f);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // In a loop the first sample follows the last, so that step may be no larger than the
        // largest one inside the track.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"the loop jumps by {seam}, the track itself by at most {largestStep}");
        Assert.True(samples[..100].Max(MathF.Abs) > 0.01f, "the end's ringing notes should carry over into the start");
    }

    /// <summary>
    /// Counts upward zero crossings as a rough measure of pitch: -0.2, 0.1, -0.1, 0 gives 2.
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
