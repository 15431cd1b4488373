/*
 * Plays sounds through audio sources that it adds to its own scene object. Init runs from Awake
 * and again at the start of each operation that needs a source, so callers need no set-up call.
 * PlayLoop looks the clip up in LoopDict and adds a source only when none is stored, while the
 * volume setters apply a value before raising their event.
 */
using Engine;

namespace Packs.SoundManager;

/// <summary>
/// Every one-shot effect on one shared source, overlapping; one looping source per looped clip,
/// made on first use and kept for the manager's life, all at the music volume.
/// </summary>
public abstract class AbstractSoundManager : Component, ISoundManager
{
    /// <summary>
    /// Keyed by reference, so two clip objects with equal content get separate sources.
    /// </summary>
    public readonly Dictionary<AudioClip, AudioSource> LoopDict = new(ReferenceEqualityComparer.Instance);

    private AudioSource? _effectSource;
    private Transform? _loopStore;
    private float _musicVolume = 1f;

    public event Action<float>? OnMusicVolumeChanged;

    public event Action<float>? OnSoundVolumeChanged;

    public bool Initialized { get; private set; }

    public float SoundVolume
    {
        // Reads as 1 until Init has made the effect source.
        get => _effectSource?.Volume ?? 1f;
        set
        {
            Init();
            _effectSource!.Volume = value;
            OnSoundVolumeChanged?.Invoke(value);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Kept for loops made later: 0.4 set while LoopDict is empty changes no source, yet
            // the next new loop starts at 0.4.
            _musicVolume = value;
            foreach (var source in LoopDict.Values)
            {
                source.Volume = value;
            }

            OnMusicVolumeChanged?.Invoke(value);
        }
    }

    public virtual void PlayEffect(AudioClip clip)
    {
        Init();
        _effectSource!.PlayOneShot(clip);
    }

    public virtual AudioSource PlayLoop(AudioClip clip)
    {
        Init();
        if (LoopDict.TryGetValue(clip, out var existing))
        {
            existing.Play();
            return existing;
        }

        var source = _loopStore!.SceneObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Bus = AudioBus.Music;
        source.Volume = _musicVolume;
        source.PlayOnEnable = false;
        source.Clip = clip;
        source.Play();
        LoopDict[clip] = source;
        return source;
    }

    public virtual void StopLoop(AudioSource source) => source?.Stop();

    public virtual void StopLoop(AudioClip clip)
    {
        // A stopped source stays in LoopDict for PlayLoop to restart; a clip never looped has none
        // and is ignored.
        if (GetLoopingSource(clip) is { } source)
        {
            source.Stop();
        }
    }

    public AudioSource? GetLoopingSource(AudioClip clip) => LoopDict.GetValueOrDefault(clip);

    public virtual void UnInit()
    {
    }

    /// <summary>
    /// An override must call this base, because callers use both fields as non-null right
    /// afterwards.
    /// </summary>
    public virtual void Init()
    {
        if (Initialized)
        {
            return;
        }

        _effectSource ??= SceneObject.AddComponent<AudioSource>();
        _loopStore ??= Transform;
        Initialized = true;
    }

    protected override void Awake() => Init();
}
