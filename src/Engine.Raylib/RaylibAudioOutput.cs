using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The speakers: one Raylib stream fed with the engine's mix by a thread of its own, a block each
/// time the device has played one, so the sound goes on smoothly through a slow frame or a level
/// being built.
/// </summary>
internal sealed unsafe class RaylibAudioOutput(Log log) : IAudioOutput, IDisposable
{
    // Frames in each half of the stream's buffer: 46 ms at 44.1 kHz, both the most a new sound waits
    // and about the longest stall of the feeder that goes unheard; a busy laptop (a build running
    // beside the game) stalls a thread for longer than 23 ms often enough to be heard.
    private const int BlockFrames = 2048;
    private const int PollMilliseconds = 4;

    private readonly float[] _block = new float[BlockFrames];
    private AudioStream _stream;
    private Thread? _feeder;
    private volatile bool _running;

    /// <summary>Starts the feeder the first time: from then on it renders as the device plays.</summary>
    public void Advance(AudioMixer mixer, float seconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (_feeder is not null)
        {
            return;
        }

        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib_cs.Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        _running = true;
        _feeder = new Thread(() => Feed(mixer)) { IsBackground = true, Name = "Sound mixer" };
        _feeder.Start();
    }

    public void Dispose()
    {
        _running = false;
        _feeder?.Join();
        _feeder = null;
        if (_stream.Buffer != IntPtr.Zero)
        {
            Raylib_cs.Raylib.StopAudioStream(_stream);
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
            _stream = default;
        }
    }

    private void Feed(AudioMixer mixer)
    {
        try
        {
            // Both halves are filled before the stream starts, so it never begins on an empty one.
            FillPlayedHalves(mixer);
            Raylib_cs.Raylib.PlayAudioStream(_stream);
            while (_running)
            {
                FillPlayedHalves(mixer);
                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception exception)
        {
            // A fault here must not take the game down with its thread: the game goes on in silence.
            log.Exception(exception);
            log.Error("The sound stopped; the game goes on silently.");
            Raylib_cs.Raylib.StopAudioStream(_stream);
        }
    }

    private void FillPlayedHalves(AudioMixer mixer)
    {
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(_stream))
        {
            mixer.Render(_block);
            fixed (float* samples = _block)
            {
                Raylib_cs.Raylib.UpdateAudioStream(_stream, samples, BlockFrames);
            }
        }
    }
}
