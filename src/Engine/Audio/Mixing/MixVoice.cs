namespace Engine;

/// <summary>
/// One clip playing in the mixer: where it is, how fast it moves through its samples (its own rate
/// against the output's, times its pitch) and its gain, which ramps instead of stepping.
/// </summary>
internal sealed class MixVoice
{
    private float[] _samples = [];
    private double _position;
    private double _step;
    private GainRamp _gain;

    public int Handle { get; private set; }

    public long Order { get; private set; }

    public AudioClip? Clip { get; private set; }

    public AudioBus Bus { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Fading out to be let go: stopped, or stolen for a newer sound.</summary>
    public bool IsReleasing { get; private set; }

    public float Gain => _gain.Current;

    public void Start(int handle, long order, AudioClip clip, float gain, bool loop, double step, AudioBus bus, int fadeInSamples)
    {
        Handle = handle;
        Order = order;
        Clip = clip;
        Bus = bus;
        Loop = loop;
        _samples = clip.Samples;
        _position = 0.0;
        _step = step;
        _gain = new GainRamp(0f);
        _gain.MoveTo(gain, fadeInSamples);
        IsReleasing = false;
        IsPlaying = _samples.Length > 0;
    }

    public void SetGain(float gain, int rampSamples)
    {
        if (!IsReleasing)
        {
            _gain.MoveTo(gain, rampSamples);
        }
    }

    public void Release(int fadeSamples)
    {
        IsReleasing = true;
        _gain.MoveTo(0f, fadeSamples);
    }

    public void Cut()
    {
        IsPlaying = false;
        Clip = null;
        _samples = [];
    }

    /// <summary>Adds the next samples to the bus; the voice ends at a one-shot's last sample or the end of its fade.</summary>
    public void MixInto(Span<float> bus)
    {
        var length = _samples.Length;
        for (var i = 0; i < bus.Length; i++)
        {
            if (_position >= length)
            {
                if (!Loop)
                {
                    Cut();
                    return;
                }

                _position -= length;
            }

            bus[i] += SampleAt(_position) * _gain.Next();
            _position += _step;
            if (IsReleasing && _gain.IsSteady)
            {
                Cut();
                return;
            }
        }
    }

    // Between samples a cubic through the four around, so a pitched or slower-rate clip stays smooth.
    private float SampleAt(double position)
    {
        var index = (int)position;
        var t = (float)(position - index);
        var x0 = _samples[index];
        if (t == 0f)
        {
            return x0;
        }

        var xm1 = Neighbour(index - 1);
        var x1 = Neighbour(index + 1);
        var x2 = Neighbour(index + 2);
        var c1 = 0.5f * (x1 - xm1);
        var c2 = xm1 - (2.5f * x0) + (2f * x1) - (0.5f * x2);
        var c3 = (0.5f * (x2 - xm1)) + (1.5f * (x0 - x1));
        return (((((c3 * t) + c2) * t) + c1) * t) + x0;
    }

    // A loop wraps round to its other end; a one-shot is silent beyond its edges.
    private float Neighbour(int index)
    {
        var length = _samples.Length;
        if ((uint)index < (uint)length)
        {
            return _samples[index];
        }

        return Loop ? _samples[((index % length) + length) % length] : 0f;
    }
}
