namespace Engine;

/// <summary>
/// Keeps the output under a ceiling without clipping: it looks a couple of milliseconds ahead, eases
/// the gain down over that time so a peak arrives already tamed, and lets it back up slowly. The
/// gain is the running mean of the lowest gain the samples of the window need, which is never more
/// than the delayed sample itself needs, so the ceiling holds exactly.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly int _window;
    private readonly float _release;
    private readonly float[] _delay;
    private readonly float[] _held;
    private readonly long[] _minimumAt;
    private readonly float[] _minimum;
    private int _front;
    private int _count;
    private long _index;
    private double _heldSum;
    private float _eased = 1f;

    public PeakLimiter(int sampleRate, float ceiling, float lookAheadSeconds, float releaseSeconds)
    {
        // Aimed a hair under the ceiling, so that rounding in the mean never lifts a peak over it.
        _ceiling = ceiling * 0.9999f;
        _window = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        _delay = new float[_window];
        _held = new float[_window];
        Array.Fill(_held, 1f);
        _heldSum = _window;
        _minimumAt = new long[_window];
        _minimum = new float[_window];
    }

    public float Process(float sample)
    {
        var magnitude = MathF.Abs(sample);
        var needed = magnitude > _ceiling ? _ceiling / magnitude : 1f;

        // The lowest gain any of the last window's samples needs: a queue of rising minima, oldest first.
        while (_count > 0 && _minimum[(_front + _count - 1) % _window] >= needed)
        {
            _count--;
        }

        var back = (_front + _count) % _window;
        _minimum[back] = needed;
        _minimumAt[back] = _index;
        _count++;
        if (_minimumAt[_front] <= _index - _window)
        {
            _front = (_front + 1) % _window;
            _count--;
        }

        // Down at once, up slowly; the mean over the window then turns the step down into a ramp.
        var lowest = _minimum[_front];
        _eased = lowest < _eased ? lowest : _eased + ((lowest - _eased) * _release);
        var slot = (int)(_index % _window);
        _heldSum += _eased - _held[slot];
        _held[slot] = _eased;
        _delay[slot] = sample;
        _index++;

        var delayed = _delay[(slot + 1) % _window];
        var gain = (float)Math.Min(1.0, _heldSum / _window);
        return delayed * gain;
    }
}
