/*
 * Drives the effect and music volumes from two saved switches: Init subscribes to them and applies
 * their current values, and destruction unsubscribes.
 */
using Packs.DataManager;

namespace Packs.SoundManager;

/// <summary>The manager whose two volumes follow the persistent sound-on and music-on switches: on is 1, off is 0.</summary>
public sealed class SoundManager : AbstractSoundManager
{
    public SavedDataBoolObject? soundOnSwitch;
    public SavedDataBoolObject? musicOnSwitch;

    public override void Init()
    {
        if (Initialized)
        {
            return;
        }

        // Must come before the volumes are set: it sets Initialized, and the SoundVolume setter
        // reached below calls Init again, which would recurse without end if the flag were still
        // false.
        base.Init();
        Detach();
        if (soundOnSwitch is not null)
        {
            soundOnSwitch.OnDataChanged += OnSoundSwitchChanged;
        }

        if (musicOnSwitch is not null)
        {
            musicOnSwitch.OnDataChanged += OnMusicSwitchChanged;
        }

        // The switches raise their events on writes only, so the stored values are applied by hand
        // here; a missing switch counts as on.
        OnMusicSwitchChanged(musicOnSwitch?.Value ?? true);
        OnSoundSwitchChanged(soundOnSwitch?.Value ?? true);
    }

    public override void UnInit() => Detach();

    protected override void OnDestroy() => UnInit();

    private void Detach()
    {
        if (soundOnSwitch is not null)
        {
            soundOnSwitch.OnDataChanged -= OnSoundSwitchChanged;
        }

        if (musicOnSwitch is not null)
        {
            musicOnSwitch.OnDataChanged -= OnMusicSwitchChanged;
        }
    }

    private void OnSoundSwitchChanged(bool on) => SoundVolume = on ? 1f : 0f;

    private void OnMusicSwitchChanged(bool on) => MusicVolume = on ? 1f : 0f;
}
