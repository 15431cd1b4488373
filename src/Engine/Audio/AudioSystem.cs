namespace Engine;

/// <summary>The host's sound output: the backend's device, a master volume and a record of what played.</summary>
public sealed class AudioSystem
{
    public const float MinPitch = 0.25f;

    public const float MaxPitch = 4f;

    private readonly GameHost _host;
    private readonly Dictionary<(AudioClip Clip, int Cents), AudioClip> _pitched = [];

    internal AudioSystem(GameHost host) => _host = host;

    public IAudioDevice Device => _host.Backend.Audio;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>How many clips were started this run; lets tests see that a sound played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip last asked for, as given (a pitched play reports the clip, not its resampled copy).</summary>
    public AudioClip? LastPlayed { get; private set; }

    internal int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        PlayCount++;
        LastPlayed = clip;
        return Device.Play(Pitched(clip, pitch), Math.Clamp(volume * MasterVolume, 0f, 1f), loop);
    }

    // Devices know no pitch, so a pitched clip is resampled once and kept; pitches a cent apart share a copy.
    private AudioClip Pitched(AudioClip clip, float pitch)
    {
        var cents = (int)MathF.Round(1200f * MathF.Log2(Math.Clamp(pitch, MinPitch, MaxPitch)));
        if (cents == 0)
        {
            return clip;
        }

        if (!_pitched.TryGetValue((clip, cents), out var copy))
        {
            copy = ClipResampler.Resample(clip, MathF.Pow(2f, cents / 1200f));
            _pitched[(clip, cents)] = copy;
        }

        return copy;
    }

    internal void Update() => Device.Update();
}
