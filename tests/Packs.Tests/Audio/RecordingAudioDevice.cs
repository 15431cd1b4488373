using Engine;

namespace Packs.Tests.Audio;

/// <summary>A device that keeps every clip it was asked to play, as it was handed over.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<AudioClip> Played { get; } = [];

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip);
        return Played.Count;
    }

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
