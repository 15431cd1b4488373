using Engine;

namespace Packs.SoundManager;

/// <summary>Plays one-shot effects and keeps one looping source per looped clip.</summary>
public interface ISoundManager
{
    event Action<float>? OnMusicVolumeChanged;

    event Action<float>? OnSoundVolumeChanged;

    /// <summary>The effects' volume now, for players that join after it was set.</summary>
    float SoundVolume { get; }

    void PlayEffect(AudioClip clip);

    AudioSource PlayLoop(AudioClip clip);

    void StopLoop(AudioSource source);

    void StopLoop(AudioClip clip);
}
