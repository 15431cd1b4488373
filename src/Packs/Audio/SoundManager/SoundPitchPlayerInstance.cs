namespace Packs.SoundManager;

/// <summary>The access point to the active pitch player, for events bound in other scenes.</summary>
public sealed class SoundPitchPlayerInstance(string name) : SharedAssetObject(name)
{
    public SoundPitchPlayer? Instance { get; set; }

    public void Play() => Instance?.Play();

    public void Play(float pitchPercent) => Instance?.Play(pitchPercent);

    public void IncreasePitch() => Instance?.IncreasePitch();

    public void ResetPitch() => Instance?.ResetPitch();
}
