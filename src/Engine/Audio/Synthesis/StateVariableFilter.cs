namespace Engine;

/// <summary>
/// A two-pole state-variable filter in the trapezoidal form, which stays stable and in tune while
/// its cut-off moves from one sample to the next; low-pass, band-pass and high-pass from one state.
/// </summary>
internal struct StateVariableFilter(FilterMode mode, float q, int sampleRate)
{
    private readonly double _damping = 1.0 / Math.Max(0.1f, q);
    private readonly double _nyquistGuard = sampleRate * 0.49;
    private double _g;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _s1;
    private double _s2;

    public void Tune(double hertz)
    {
        _g = Math.Tan(Math.PI * Math.Clamp(hertz, 1.0, _nyquistGuard) / sampleRate);
        _a1 = 1.0 / (1.0 + (_g * (_g + _damping)));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public float Process(float x)
    {
        var v3 = x - _s2;
        var band = (_a1 * _s1) + (_a2 * v3);
        var low = _s2 + (_a2 * _s1) + (_a3 * v3);
        _s1 = (2.0 * band) - _s1;
        _s2 = (2.0 * low) - _s2;
        return (float)(mode switch
        {
            FilterMode.LowPass => low,
            // Scaled by the damping so that the band's middle passes at its own level, whatever the resonance.
            FilterMode.BandPass => band * _damping,
            _ => x - (_damping * band) - low,
        });
    }
}
