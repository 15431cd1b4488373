namespace Engine;

/// <summary>The device of a machine without sound: voices are counted, nothing is heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _nextVoice;

    public bool IsAvailable => false;

    public int Play(AudioClip clip, float volume, bool loop) => ++_nextVoice;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Update()
    {
    }
}
