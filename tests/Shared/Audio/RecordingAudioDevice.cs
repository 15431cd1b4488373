using Engine;

namespace Tests.Shared.Audio;

/// <summary>A sound device that remembers every voice it was asked to start and the volume it has now.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, float> _volumes = [];

    public List<RecordedPlay> Plays { get; } = [];

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var play = new RecordedPlay(Plays.Count + 1, clip, volume, loop);
        Plays.Add(play);
        _volumes[play.Voice] = volume;
        return play.Voice;
    }

    public float VolumeOf(RecordedPlay play) => _volumes[play.Voice];

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume) => _volumes[voice] = volume;

    public void Update()
    {
    }
}
