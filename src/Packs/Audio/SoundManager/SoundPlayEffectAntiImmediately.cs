using Engine;

namespace Packs.SoundManager;

/// <summary>
/// Drops a repeat of an effect that comes within <see cref="deltaTime"/> real seconds of its last
/// accepted play, so a burst of identical sounds is heard once. The variants of one sound (a clip's
/// group: the pops at their four pitches) are filtered as one, and a burst that asks for a sound
/// several times in one frame is heard at most <see cref="MaxStartsPerFrame"/> times, together.
/// </summary>
public sealed class SoundPlayEffectAntiImmediately(string name, FrameClock clock) : SharedAssetObject(name)
{
    /// <summary>How many of one group may start in the frame that opens its window: two sound fuller than one, more only louder.</summary>
    public const int MaxStartsPerFrame = 2;

    public float deltaTime;
    public SoundManagerEvent? soundManagerEvent;

    private readonly Dictionary<string, Accepted> _data = [];

    public void PlayEffect(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var last = _data.GetValueOrDefault(clip.Group, new Accepted(0f, Frame: -1, Starts: 0));
        var now = clock.RealtimeSinceStartup;
        if (now - last.Time < deltaTime)
        {
            if (last.Frame != clock.FrameCount || last.Starts >= MaxStartsPerFrame)
            {
                return;
            }

            soundManagerEvent?.PlayEffect(clip);
            _data[clip.Group] = last with { Starts = last.Starts + 1 };
            return;
        }

        soundManagerEvent?.PlayEffect(clip);
        _data[clip.Group] = new Accepted(now, clock.FrameCount, Starts: 1);
    }

    private readonly record struct Accepted(float Time, int Frame, int Starts);
}
