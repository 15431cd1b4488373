namespace Engine;

/// <summary>
/// A two-pole (12 dB per octave) filter on a tone, its cut-off gliding from <see cref="From"/> to
/// <see cref="To"/> hertz over the tone (as the ear hears pitch); <see cref="Q"/> is its resonance,
/// 0.707 for none.
/// </summary>
public readonly record struct ToneFilter(FilterMode Mode, float From, float To, float Q)
{
    public const float FlatQ = 0.7071f;

    public static ToneFilter LowPass(float hertz) => new(FilterMode.LowPass, hertz, hertz, FlatQ);

    public static ToneFilter HighPass(float hertz) => new(FilterMode.HighPass, hertz, hertz, FlatQ);

    public static ToneFilter BandPass(float from, float to, float q) => new(FilterMode.BandPass, from, to, q);

    public bool Sweeps => From != To;
}
