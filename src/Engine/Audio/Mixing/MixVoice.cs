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
        var done = 0;
        while (done < bus.Length)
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

            // A stretch up to the clip's end or the block's, whichever comes first, mixed in one loop.
            var toEnd = (int)Math.Ceiling((length - _position) / _step);
            var stretch = bus.Slice(done, Math.Clamp(toEnd, 1, bus.Length - done));
            if (_gain.IsSteady)
            {
                MixSteady(stretch, _gain.Current);
                if (IsReleasing)
                {
                    Cut();
                    return;
                }
            }
            else
            {
                MixRamping(stretch);
            }

            done += stretch.Length;
        }
    }

    private void MixSteady(Span<float> stretch, float gain)
    {
        if (_step == 1.0)
        {
            var from = _samples.AsSpan((int)_position, stretch.Length);
            for (var i = 0; i < stretch.Length; i++)
            {
                stretch[i] += from[i] * gain;
            }

            _position += stretch.Length;
            return;
        }

        for (var i = 0; i < stretch.Length; i++)
        {
            stretch[i] += SampleAt(_position) * gain;
            _position += _step;
        }
    }

    private void MixRamping(Span<float> stretch)
    {
        for (var i = 0; i < stretch.Length; i++)
        {
            stretch[i] += SampleAt(_position) * _gain.Next();
            _position += _step;
        }
    }

    // Between samples a cubic through the four around, so a pitched or slower-rate clip stays smooth.
    private float SampleAt(double position)
    {
        var index = (int)position;
        var t = (float)(position - index);
        var samples = _samples;
        float xm1, x0, x1, x2;
        if (index >= 1 && index + 2 < samples.Length)
        {
            xm1 = samples[index - 1];
            x0 = samples[index];
            x1 = samples[index + 1];
            x2 = samples[index + 2];
        }
        else
        {
            xm1 = Neighbour(index - 1);
            x0 = samples[index];
            x1 = Neighbour(index + 1);
            x2 = Neighbour(index + 2);
        }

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
