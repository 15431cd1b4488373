using Engine;

namespace Packs.SoundManager;

/// <summary>
/// Drops a repeat of an effect that comes within <see cref="deltaTime"/> real seconds of its last
/// accepted play, so a burst of identical sounds is heard once. Each clip is filtered on its own.
/// </summary>
public sealed class SoundPlayEffectAntiImmediately(string name, FrameClock clock) : SharedAssetObject(name)
{
    public float deltaTime;
    public SoundManagerEvent? soundManagerEvent;

    private readonly Dictionary<AudioClip, float> _data = new(ReferenceEqualityComparer.Instance);

    public void PlayEffect(AudioClip clip)
    {
        var last = _data.GetValueOrDefault(clip);
        var now = clock.RealtimeSinceStartup;
        if (now - last < deltaTime)
        {
            return;
        }

        soundManagerEvent?.PlayEffect(clip);
        _data[clip] = now;
    }
}
