/*
 * Reads a five-sample clip through ClipCursor in chunks and checks the count Read returns, the
 * samples it writes and the moment Ended turns true.
 */
using Engine;

namespace Engine.Tests.Audio;

public class ClipCursorTests
{
    private static readonly AudioClip Ramp = new("ramp", [1f, 2f, 3f, 4f, 5f], 8000);

    /// <summary>
    /// Shorter than the clip, equal to it and longer. With 2, the third read spans the seam and
    /// gives 5, 1; with 7, a single read wraps inside the chunk.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_loop_reads_round_and_round_without_a_gap_whatever_the_chunk(int chunkLength)
    {
        var cursor = new ClipCursor(Ramp, loop: true);
        var read = new List<float>();
        var chunk = new float[chunkLength];
        while (read.Count < 12)
        {
            Assert.Equal(chunkLength, cursor.Read(chunk));
            read.AddRange(chunk);
        }

        // Whole chunks can overshoot, to 15 samples with 5 and 14 with 7, hence the Take.
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 1f, 2f, 3f, 4f, 5f, 1f, 2f], read.Take(12));
        Assert.False(cursor.Ended);
    }

    [Fact]
    public void A_one_shot_gives_a_short_last_chunk_and_then_nothing()
    {
        var cursor = new ClipCursor(Ramp, loop: false);
        var chunk = new float[3];

        Assert.Equal(3, cursor.Read(chunk));
        Assert.Equal([1f, 2f, 3f], chunk);
        Assert.Equal(2, cursor.Read(chunk));
        Assert.Equal([4f, 5f], chunk[..2]);
        // Ended is already true after the short read, without waiting for one that gives 0.
        Assert.True(cursor.Ended);
        Assert.Equal(0, cursor.Read(chunk));
    }

    [Fact]
    public void An_empty_loop_has_ended_at_once_rather_than_spinning()
    {
        // Wrapping round until the chunk is full would go on forever with no samples.
        var cursor = new ClipCursor(new AudioClip("empty", [], 8000), loop: true);

        Assert.True(cursor.Ended);
        Assert.Equal(0, cursor.Read(new float[4]));
    }
}
