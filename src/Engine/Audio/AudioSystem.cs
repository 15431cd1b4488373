namespace Engine;

/// <summary>
/// The host's sound: the mixer that every voice plays in, and the backend's output that the mix goes
/// to once a frame. What the game starts, stops and changes during a frame reaches the mixer at the
/// frame's end, together.
/// </summary>
public sealed class AudioSystem
{
    public const float MinPitch = 0.25f;

    public const float MaxPitch = 4f;

    private readonly GameHost _host;

    internal AudioSystem(GameHost host) => _host = host;

    /// <summary>Raised for every voice started, as it is asked for.</summary>
    public event Action<AudioPlay>? Played;

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output => _host.Backend.Audio;

    /// <summary>How many clips were started this run; lets tests see that a sound played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip last asked for.</summary>
    public AudioClip? LastPlayed { get; private set; }

    internal int Play(AudioClip clip, float volume, bool loop, float pitch, AudioBus bus)
    {
        PlayCount++;
        LastPlayed = clip;
        volume = Math.Clamp(volume, 0f, 1f);
        var voice = Mixer.Play(clip, volume, loop, Math.Clamp(pitch, MinPitch, MaxPitch), bus);
        Played?.Invoke(new AudioPlay(voice, clip, volume, loop, bus));
        return voice;
    }

    internal void Stop(int voice) => Mixer.Stop(voice);

    internal void SetVolume(int voice, float volume) => Mixer.SetGain(voice, Math.Clamp(volume, 0f, 1f));

    internal void SetPaused(bool paused) => Mixer.SetPaused(paused);

    internal void Update(float seconds)
    {
        Mixer.Commit();
        Output.Advance(Mixer, seconds);
    }
}
