namespace Engine;

/// <summary>
/// The waveforms, band-limited: the jumps of the square and the saw and the corners of the triangle
/// are smoothed over the sample around them (polynomial corrections), so high notes do not fold
/// back into harsh tones below them.
/// </summary>
internal static class Oscillator
{
    /// <summary>
    /// The waveform at a phase in cycles (only the fraction counts), in [-1, 1], for a tone moving
    /// <paramref name="increment"/> cycles a sample.
    /// </summary>
    public static float Sample(Waveform waveform, double phase, double increment, ref NoiseSource noise)
    {
        var t = (float)(phase - Math.Floor(phase));
        var dt = (float)Math.Clamp(increment, 1e-6, 0.5);
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(t * MathF.Tau),
            Waveform.Square => (t < 0.5f ? 1f : -1f) + Step(t, dt) - Step(Wrap(t + 0.5f), dt),
            Waveform.Triangle => (t < 0.5f ? (4f * t) - 1f : 3f - (4f * t)) + (4f * dt * (Corner(t, dt) - Corner(Wrap(t + 0.5f), dt))),
            Waveform.Saw => (2f * t) - 1f - Step(t, dt),
            _ => noise.Next(),
        };
    }

    private static float Wrap(float t) => t >= 1f ? t - 1f : t;

    // What a jump of two units needs added around it: the difference from an ideal band-limited step.
    private static float Step(float t, float dt)
    {
        if (t < dt)
        {
            var x = t / dt;
            return x + x - (x * x) - 1f;
        }

        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return (x * x) + x + x + 1f;
        }

        return 0f;
    }

    // The same for a sudden turn of the slope (the integral of the step's correction).
    private static float Corner(float t, float dt)
    {
        if (t < dt)
        {
            var x = (t / dt) - 1f;
            return -x * x * x / 3f;
        }

        if (t > 1f - dt)
        {
            var x = ((t - 1f) / dt) + 1f;
            return x * x * x / 3f;
        }

        return 0f;
    }
}
