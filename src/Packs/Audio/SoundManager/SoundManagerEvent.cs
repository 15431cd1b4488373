using Engine;

namespace Packs.SoundManager;

/// <summary>
/// What game code holds instead of the manager: the manager is copied from its template on first
/// use, kept across scene loads, and every call is forwarded to it. Without a template it stays silent.
/// </summary>
public sealed class SoundManagerEvent(string name) : SharedAssetObject(name)
{
    public SoundManager? soundManagerTemplate;

    private ISoundManager? _soundManager;

    public event Action<float>? OnMusicVolumeChanged
    {
        add
        {
            if (SoundManager is { } manager)
            {
                manager.OnMusicVolumeChanged += value;
            }
        }

        remove
        {
            if (SoundManager is { } manager)
            {
                manager.OnMusicVolumeChanged -= value;
            }
        }
    }

    public event Action<float>? OnSoundVolumeChanged
    {
        add
        {
            if (SoundManager is { } manager)
            {
                manager.OnSoundVolumeChanged += value;
            }
        }

        remove
        {
            if (SoundManager is { } manager)
            {
                manager.OnSoundVolumeChanged -= value;
            }
        }
    }

    /// <summary>The manager, made on demand; none when there is no template.</summary>
    public ISoundManager? SoundManager
    {
        get
        {
            if (_soundManager is null && soundManagerTemplate is { } template)
            {
                var manager = template.Host.Instantiate(template);
                template.Host.Scenes.DontDestroyOnLoad(manager.SceneObject);
                _soundManager = manager;
            }

            return _soundManager;
        }
    }

    /// <summary>The effects' volume now; full when there is no manager.</summary>
    public float SoundVolume => SoundManager?.SoundVolume ?? 1f;

    public void PlayEffect(AudioClip clip) => SoundManager?.PlayEffect(clip);

    public AudioSource? PlayLoop(AudioClip clip) => SoundManager?.PlayLoop(clip);

    /// <summary>The same as <see cref="PlayLoop"/> without a result, for scene events.</summary>
    public void PlayALoop(AudioClip clip) => PlayLoop(clip);

    public void StopLoop(AudioSource source) => SoundManager?.StopLoop(source);

    public void StopLoop(AudioClip clip) => SoundManager?.StopLoop(clip);
}
