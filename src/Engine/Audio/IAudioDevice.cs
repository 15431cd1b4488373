namespace Engine;

/// <summary>Plays clips. A device without sound hardware accepts everything and plays nothing.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame, for devices that feed streams.</summary>
    void Update();
}
