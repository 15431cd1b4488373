namespace Engine;

/// <summary>An output paced by the frames instead of a sound card: each frame renders its own length of the mix.</summary>
public abstract class OfflineAudioOutput : IAudioOutput
{
    private float[] _buffer = [];
    private double _owed;

    public void Advance(AudioMixer mixer, float seconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        // The fraction of a sample that a frame leaves over is carried to the next one.
        _owed += Math.Max(0f, seconds) * mixer.SampleRate;
        var length = (int)_owed;
        _owed -= length;
        if (length == 0)
        {
            return;
        }

        if (_buffer.Length < length)
        {
            _buffer = new float[length];
        }

        var samples = _buffer.AsSpan(0, length);
        Render(mixer, samples);
        Consume(samples, mixer.SampleRate);
    }

    /// <summary>Renders a frame's samples; an output that measures the buses apart asks the mixer for them as well.</summary>
    protected virtual void Render(AudioMixer mixer, Span<float> samples)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        mixer.Render(samples);
    }

    /// <summary>What to do with the samples a frame rendered.</summary>
    protected abstract void Consume(ReadOnlySpan<float> samples, int sampleRate);
}
