using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A long clip played through a small stream fed from its samples as it plays, instead of one sound
/// converted whole: the device's stereo copy of a half-minute track at its own rate would take about
/// ten megabytes. A loop wraps around without a gap.
/// </summary>
internal sealed unsafe class StreamedVoice : IDisposable
{
    /// <summary>Frames per half of the stream's buffer: at 22 kHz a third of a second, enough to ride out a slow frame.</summary>
    private const int ChunkFrames = 8192;

    private readonly ClipCursor _cursor;
    private readonly float[] _chunk = new float[ChunkFrames];
    private AudioStream _stream;
    private bool _silenceQueued;
    private bool _finished;

    public StreamedVoice(AudioClip clip, float volume, bool loop)
    {
        _cursor = new ClipCursor(clip, loop);
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib_cs.Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib_cs.Raylib.SetAudioStreamVolume(_stream, volume);
        Feed();
        Raylib_cs.Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Whether it is still sounding: a loop always is, a one-shot until its last samples have played.</summary>
    public bool IsPlaying => !_finished;

    public void SetVolume(float volume) => Raylib_cs.Raylib.SetAudioStreamVolume(_stream, volume);

    /// <summary>
    /// Refills the halves of the buffer that have played; called every frame. After a one-shot's last
    /// samples a silent half follows, and once that one starts playing the last samples have been heard.
    /// </summary>
    public void Feed()
    {
        while (!_finished && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream))
        {
            if (_silenceQueued)
            {
                Raylib_cs.Raylib.StopAudioStream(_stream);
                _finished = true;
                return;
            }

            _silenceQueued = _cursor.Ended;
            var frames = _cursor.Ended ? 0 : _cursor.Read(_chunk);
            fixed (float* samples = _chunk)
            {
                Raylib_cs.Raylib.UpdateAudioStream(_stream, samples, frames);
            }
        }
    }

    public void Dispose()
    {
        if (_stream.Buffer == IntPtr.Zero)
        {
            return;
        }

        Raylib_cs.Raylib.StopAudioStream(_stream);
        Raylib_cs.Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}
