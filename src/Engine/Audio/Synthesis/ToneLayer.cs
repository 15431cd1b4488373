namespace Engine;

/// <summary>
/// One voice of a synthesized sound: a waveform gliding from one pitch to another (exponentially,
/// as the ear hears pitch), shaped by an envelope, optionally softened by a low-pass filter.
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

    /// <summary>Cut-off of a one-pole low-pass filter in hertz; none when zero.</summary>
    public float LowPass { get; init; }
}
