namespace Engine;

/// <summary>
/// Reads a clip's samples in order a chunk at a time, for a device that streams the clip instead of
/// holding a converted copy of it; a loop wraps round to the start without a gap.
/// </summary>
public sealed class ClipCursor(AudioClip clip, bool loop)
{
    private int _position;

    /// <summary>Whether a one-shot has given out its last sample (an empty clip has none to give).</summary>
    public bool Ended { get; private set; } = clip.Samples.Length == 0;

    /// <summary>Fills the chunk from where the last read stopped; fewer samples than asked only at a one-shot's end.</summary>
    public int Read(Span<float> chunk)
    {
        var samples = clip.Samples;
        var filled = 0;
        while (filled < chunk.Length && !Ended)
        {
            var count = Math.Min(chunk.Length - filled, samples.Length - _position);
            samples.AsSpan(_position, count).CopyTo(chunk[filled..]);
            filled += count;
            _position += count;
            if (_position == samples.Length)
            {
                _position = 0;
                Ended = !loop;
            }
        }

        return filled;
    }
}
