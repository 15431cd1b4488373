namespace Engine;

/// <summary>A gain that moves to a new value in a straight line over a number of samples, never in a step, so it never clicks.</summary>
internal struct GainRamp(float value)
{
    private float _increment;
    private int _remaining;

    public float Current { get; private set; } = value;

    public float Target { get; private set; } = value;

    public readonly bool IsSteady => _remaining == 0;

    public void MoveTo(float target, int samples)
    {
        Target = target;
        if (samples <= 0 || target == Current)
        {
            Current = target;
            _remaining = 0;
            return;
        }

        _increment = (target - Current) / samples;
        _remaining = samples;
    }

    public void Jump(float value)
    {
        Current = value;
        Target = value;
        _remaining = 0;
    }

    public float Next()
    {
        if (_remaining > 0)
        {
            Current = --_remaining == 0 ? Target : Current + _increment;
        }

        return Current;
    }
}
