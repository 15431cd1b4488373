/*
 * Plays one source's clip at a pitch chosen by fraction or raised in steps. The pitch is kept in
 * the source itself, so each step starts from what the source holds now. While enabled, the
 * component also copies the effect volume announced through soundManagerEvent.
 */
using Engine;

namespace Packs.SoundManager;

/// <summary>
/// Plays its source's clip at a pitch that climbs step by step from <see cref="minPitch"/> to
/// <see cref="maxPitch"/>, at the manager's effect volume.
/// </summary>
public sealed class SoundPitchPlayer : Component
{
    public SoundManagerEvent? soundManagerEvent;
    public SoundPitchPlayerInstance? instanceObject;
    public AudioSource? source;
    public float minPitch = 1f;
    public float maxPitch = 1f;
    public float pitchStep;
    public bool repeatPitch;

    public float Pitch => source?.Pitch ?? minPitch;

    public void Play()
    {
        if (source?.Clip is { } clip)
        {
            source.PlayOneShot(clip);
        }
    }

    public void Play(float pitchPercent)
    {
        // With pitches from 1 to 2, 0.25 gives 1 + 0.25 * 1 = 1.25; fractions outside 0 to 1 land
        // on an end.
        SetPitch(minPitch + Math.Clamp(pitchPercent, 0f, 1f) * (maxPitch - minPitch));
        Play();
    }

    public void IncreasePitch()
    {
        // Math.Clamp throws if minPitch exceeds maxPitch. From 1 to 1.5 in steps of 0.25, 1 goes
        // to 1.25; the next sum, 1.5, reaches the maximum and stays there, or wraps to 1 with
        // repeatPitch, so 1.5 is then skipped.
        var pitch = Math.Clamp(Pitch, minPitch, maxPitch) + pitchStep;
        if (pitch >= maxPitch)
        {
            pitch = repeatPitch ? minPitch : maxPitch;
        }

        SetPitch(pitch);
    }

    public void ResetPitch() => SetPitch(minPitch);

    protected override void OnEnable()
    {
        if (instanceObject is not null)
        {
            instanceObject.Instance = this;
        }

        if (soundManagerEvent is not null)
        {
            soundManagerEvent.OnSoundVolumeChanged += CopyVolume;
            // A player made while the sound is off must start silent too.
            CopyVolume(soundManagerEvent.SoundVolume);
        }
    }

    protected override void OnDisable()
    {
        if (soundManagerEvent is not null)
        {
            // Balances the subscription made in OnEnable, so enabling again does not leave the
            // handler attached twice.
            soundManagerEvent.OnSoundVolumeChanged -= CopyVolume;
        }
    }

    private void SetPitch(float pitch)
    {
        if (source is not null)
        {
            source.Pitch = pitch;
        }
    }

    private void CopyVolume(float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }
}
