namespace Engine;

/// <summary>
/// An output paced by the frames instead of a sound card: each frame renders its own length of the
/// mix. One made to measure the buses also hears what the music and the effects each gave to it.
/// </summary>
/// <param name="measuresBuses">Whether <see cref="ConsumeBuses"/> is given the music and the effects apart.</param>
public abstract class OfflineAudioOutput(bool measuresBuses = false) : IAudioOutput
{
    private float[] _buffer = [];
    private float[] _music = [];
    private float[] _effects = [];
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
            _music = measuresBuses ? new float[length] : [];
            _effects = measuresBuses ? new float[length] : [];
        }

        var samples = _buffer.AsSpan(0, length);
        if (measuresBuses)
        {
            var music = _music.AsSpan(0, length);
            var effects = _effects.AsSpan(0, length);
            mixer.Render(samples, music, effects);
            ConsumeBuses(music, effects);
        }
        else
        {
            mixer.Render(samples);
        }

        Consume(samples, mixer.SampleRate);
    }

    /// <summary>What to do with the samples a frame rendered.</summary>
    protected abstract void Consume(ReadOnlySpan<float> samples, int sampleRate);

    /// <summary>What the music and the effects each gave to the frame's samples, after their gains and before the limiter.</summary>
    protected virtual void ConsumeBuses(ReadOnlySpan<float> music, ReadOnlySpan<float> effects)
    {
    }
}
