namespace Engine;

/// <summary>
/// One voice of a synthesized sound: a waveform gliding from one pitch to another (exponentially,
/// as the ear hears pitch), with an optional vibrato, shaped by an envelope and optionally by a
/// two-pole filter whose cut-off may glide too.
/// </summary>
public sealed record ToneLayer
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    public float StartFrequency { get; init; } = 440f;

    public float EndFrequency { get; init; } = 440f;

    /// <summary>Seconds from the start of the clip.</summary>
    public float Start { get; init; }

    public float Duration { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public float Volume { get; init; } = 0.5f;

    public ToneFilter? Filter { get; init; }

    /// <summary>How far the pitch sways either way, in semitones; none when zero.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Sways a second.</summary>
    public float VibratoRate { get; init; } = 5f;
}
