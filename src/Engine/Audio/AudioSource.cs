namespace Engine;

/// <summary>Plays a clip, looped or once, and one-shots on top; stops when its object is disabled.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private double _endsAt;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>The part of the mix it plays in: effects unless told.</summary>
    public AudioBus Bus { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0)
            {
                Host.Audio.SetVolume(_voice, Mute ? 0 : _volume);
            }
        }
    }

    /// <summary>Playback speed: 2 is an octave up and half as long, as on a record player.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, AudioSystem.MinPitch, AudioSystem.MaxPitch);
    }

    public bool IsPlaying => _voice != 0 && (Loop || Host.Time.TimeAsDouble < _endsAt);

    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _voice = Host.Audio.Play(Clip, Mute ? 0 : _volume, Loop, _pitch, Bus);
        _endsAt = Host.Time.TimeAsDouble + Clip.Length / _pitch;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Mute || !IsActiveAndEnabled)
        {
            return;
        }

        Host.Audio.Play(clip, _volume * volumeScale, loop: false, _pitch, Bus);
    }

    public void Stop()
    {
        if (_voice == 0)
        {
            return;
        }

        Host.Audio.Stop(_voice);
        _voice = 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
