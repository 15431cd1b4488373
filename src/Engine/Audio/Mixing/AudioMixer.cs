namespace Engine;

/// <summary>
/// The one place where the game's sound is mixed, into one mono stream for the device: voices with
/// their gains on two buses, effects with headroom for bursts and music that steps back while a
/// jingle plays, a master gain that fades the mix out for a pause, and a look-ahead limiter that keeps the output under its ceiling.
/// Every change of gain, stop and stolen voice is a short ramp, never a step.
/// <para>
/// The game's thread queues what starts, stops and changes, and <see cref="Commit"/> hands a frame's
/// queue over at once, so sounds asked for in one frame start together; one other thread (the
/// device's feeder, or the game's own in a headless run) renders.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44_100;

    /// <summary>Voices sounding at once; a new sound beyond them fades the oldest effect out.</summary>
    public const int VoiceLimit = 32;

    /// <summary>The effects bus sits this far under the music's full scale, so that bursts of effects have room.</summary>
    public const float EffectsHeadroomDb = -6f;

    /// <summary>The limiter holds every output sample at or under this level.</summary>
    public const float CeilingDb = -1f;

    /// <summary>How far the music steps back while a jingle plays.</summary>
    public const float DuckDb = -6f;

    public const float GainRampSeconds = 0.01f;

    public const float StopFadeSeconds = 0.005f;

    /// <summary>Music starts from silence, rising over this time.</summary>
    public const float MusicFadeInSeconds = 1.5f;

    public const float DuckAttackSeconds = 0.08f;

    public const float DuckReleaseSeconds = 0.6f;

    private const float LimiterLookAheadSeconds = 0.002f;
    private const float LimiterReleaseSeconds = 0.12f;

    // Voices fading out after a stop or a steal, on top of the sounding ones.
    private const int FadingVoices = 8;
    private const int BlockLength = 256;

    private readonly Lock _gate = new();
    private readonly List<Command> _queued = [];
    private readonly Dictionary<string, int> _startsPerGroup = [];
    private readonly MixVoice[] _voices = new MixVoice[VoiceLimit + FadingVoices];
    private readonly float[] _music = new float[BlockLength];
    private readonly float[] _effects = new float[BlockLength];
    private readonly float _effectsGain = DbToGain(EffectsHeadroomDb);
    private readonly PeakLimiter _limiter;
    private GainRamp _musicBus = new(1f);
    private GainRamp _master = new(1f);
    private bool _paused;
    private bool _ducking;
    private int _nextHandle;
    private long _nextOrder;

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        }

        SampleRate = sampleRate;
        _limiter = new PeakLimiter(sampleRate, DbToGain(CeilingDb), LimiterLookAheadSeconds, LimiterReleaseSeconds);
        for (var i = 0; i < _voices.Length; i++)
        {
            _voices[i] = new MixVoice();
        }
    }

    public int SampleRate { get; }

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Queues a voice and returns its handle, valid from now on; its clip plays at <paramref name="pitch"/> times its speed.</summary>
    public int Play(AudioClip clip, float gain, bool loop, float pitch, AudioBus bus)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var handle = ++_nextHandle;
        _queued.Add(new Command(CommandKind.Play, handle, clip, Math.Max(0f, gain), loop, pitch, bus));
        return handle;
    }

    public void Stop(int handle) => _queued.Add(new Command(CommandKind.Stop, handle));

    public void SetGain(int handle, float gain) => _queued.Add(new Command(CommandKind.SetGain, handle, Gain: Math.Max(0f, gain)));

    /// <summary>Paused, the mix fades to silence and the voices hold their place until it resumes.</summary>
    public void SetPaused(bool paused) => _queued.Add(new Command(CommandKind.SetPaused, 0, Paused: paused));

    /// <summary>Hands everything queued since the last commit to the renderer at once.</summary>
    public void Commit()
    {
        if (_queued.Count == 0)
        {
            return;
        }

        lock (_gate)
        {
            CountStartsPerGroup();
            foreach (var command in _queued)
            {
                Apply(command);
            }
        }

        _queued.Clear();
    }

    /// <summary>Renders the next samples of the mix.</summary>
    public void Render(Span<float> output) => Render(output, [], []);

    /// <summary>
    /// Renders the next samples of the mix, and when the spans are long enough also what the music and
    /// the effects bus each gave to it (after their gains, before the limiter), to measure them apart.
    /// </summary>
    public void Render(Span<float> output, Span<float> musicBus, Span<float> effectsBus)
    {
        lock (_gate)
        {
            for (var offset = 0; offset < output.Length; offset += BlockLength)
            {
                var length = Math.Min(BlockLength, output.Length - offset);
                var block = output.Slice(offset, length);
                var music = musicBus.Length >= output.Length ? musicBus.Slice(offset, length) : default;
                var effects = effectsBus.Length >= output.Length ? effectsBus.Slice(offset, length) : default;
                RenderBlock(block, music, effects);
            }
        }
    }

    private void RenderBlock(Span<float> output, Span<float> musicOut, Span<float> effectsOut)
    {
        var music = _music.AsSpan(0, output.Length);
        var effects = _effects.AsSpan(0, output.Length);
        music.Clear();
        effects.Clear();
        // Once faded out for a pause, the voices hold their place.
        if (!(_paused && _master.IsSteady))
        {
            MixVoices(music, effects);
        }

        for (var i = 0; i < output.Length; i++)
        {
            var master = _master.Next();
            var fromMusic = music[i] * _musicBus.Next() * master;
            var fromEffects = effects[i] * _effectsGain * master;
            output[i] = _limiter.Process(fromMusic + fromEffects);
            if (!musicOut.IsEmpty)
            {
                musicOut[i] = fromMusic;
            }

            if (!effectsOut.IsEmpty)
            {
                effectsOut[i] = fromEffects;
            }
        }
    }

    private void MixVoices(Span<float> music, Span<float> effects)
    {
        var ducking = false;
        foreach (var voice in _voices)
        {
            if (!voice.IsPlaying)
            {
                continue;
            }

            voice.MixInto(voice.Bus == AudioBus.Music ? music : effects);
            ducking |= voice.IsPlaying && !voice.IsReleasing && voice.Clip!.DucksMusic;
        }

        if (ducking != _ducking)
        {
            _ducking = ducking;
            _musicBus.MoveTo(ducking ? DbToGain(DuckDb) : 1f, Samples(ducking ? DuckAttackSeconds : DuckReleaseSeconds));
        }
    }

    private void CountStartsPerGroup()
    {
        _startsPerGroup.Clear();
        foreach (var command in _queued)
        {
            if (command.Kind == CommandKind.Play)
            {
                _startsPerGroup[command.Clip!.Group] = _startsPerGroup.GetValueOrDefault(command.Clip.Group) + 1;
            }
        }
    }

    private void Apply(Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.Play:
                Start(command);
                break;
            case CommandKind.Stop:
                Find(command.Handle)?.Release(Samples(StopFadeSeconds));
                break;
            case CommandKind.SetGain:
                Find(command.Handle)?.SetGain(command.Gain, Samples(GainRampSeconds));
                break;
            case CommandKind.SetPaused:
                _paused = command.Paused;
                _master.MoveTo(_paused ? 0f : 1f, Samples(GainRampSeconds));
                break;
        }
    }

    // Variants of one sound starting in one frame share the loudness of one, so a burst never piles up.
    private void Start(Command command)
    {
        var clip = command.Clip!;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return;
        }

        var sounding = 0;
        MixVoice? oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.IsPlaying && !voice.IsReleasing)
            {
                sounding++;
                if (oldest is null || (voice.Loop == oldest.Loop ? voice.Order < oldest.Order : !voice.Loop))
                {
                    oldest = voice;
                }
            }
        }

        if (sounding >= VoiceLimit)
        {
            oldest!.Release(Samples(StopFadeSeconds));
        }

        var free = FreeVoice();
        var gain = command.Gain / _startsPerGroup.GetValueOrDefault(clip.Group, 1);
        var step = clip.SampleRate * (double)command.Pitch / SampleRate;
        var fadeIn = command.Bus == AudioBus.Music ? Samples(MusicFadeInSeconds) : 0;
        free.Start(command.Handle, ++_nextOrder, clip, gain, command.Loop, step, command.Bus, fadeIn);
    }

    // A silent voice, else the fading one closest to silence, cut short.
    private MixVoice FreeVoice()
    {
        MixVoice? quietest = null;
        foreach (var voice in _voices)
        {
            if (!voice.IsPlaying)
            {
                return voice;
            }

            if (voice.IsReleasing && (quietest is null || voice.Gain < quietest.Gain))
            {
                quietest = voice;
            }
        }

        quietest!.Cut();
        return quietest;
    }

    private MixVoice? Find(int handle)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsPlaying && voice.Handle == handle)
            {
                return voice;
            }
        }

        return null;
    }

    private int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private enum CommandKind
    {
        Play,
        Stop,
        SetGain,
        SetPaused,
    }

    private readonly record struct Command(CommandKind Kind, int Handle, AudioClip? Clip = null, float Gain = 0f, bool Loop = false, float Pitch = 1f, AudioBus Bus = AudioBus.Effects, bool Paused = false);
}
