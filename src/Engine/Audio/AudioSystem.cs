namespace Engine;

/// <summary>The host's sound output: the backend's device, a master volume and a record of what played.</summary>
public sealed class AudioSystem
{
    private readonly GameHost _host;

    internal AudioSystem(GameHost host) => _host = host;

    public IAudioDevice Device => _host.Backend.Audio;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>How many clips were started this run; lets tests see that a sound played.</summary>
    public int PlayCount { get; private set; }

    public AudioClip? LastPlayed { get; private set; }

    internal int Play(AudioClip clip, float volume, bool loop)
    {
        PlayCount++;
        LastPlayed = clip;
        return Device.Play(clip, Math.Clamp(volume * MasterVolume, 0f, 1f), loop);
    }

    internal void Update() => Device.Update();
}
