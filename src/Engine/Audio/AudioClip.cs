namespace Engine;

/// <summary>A mono sound the game synthesized: samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>
    /// Clips of one group are variants of one sound (pops at four pitches): they are filtered as one,
    /// and those starting together share one voice's loudness. Each clip is its own group unless told.
    /// </summary>
    public string Group { get; init; } = name;

    /// <summary>While it plays, the music steps back (a jingle that must stand out).</summary>
    public bool DucksMusic { get; init; }

    public float Length => SampleRate <= 0 ? 0 : (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
