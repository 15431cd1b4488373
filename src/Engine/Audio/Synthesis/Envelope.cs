namespace Engine;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level in [0, 1]). The release is part of
/// the tone's duration, so a tone always ends at silence and never clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick strike that fades away: plucks, pops and bells.</summary>
    public static Envelope Pluck => new(0.004f, 0.08f, 0.25f, 0.06f);

    /// <summary>The level at <paramref name="time"/> seconds into a tone of <paramref name="duration"/> seconds.</summary>
    public float Level(float time, float duration)
    {
        if (time < 0f || time >= duration)
        {
            return 0f;
        }

        var releaseStart = MathF.Max(0f, duration - Release);
        if (time < releaseStart)
        {
            return Held(time);
        }

        return Held(releaseStart) * (1f - (time - releaseStart) / MathF.Max(Release, 1e-6f));
    }

    // The level before the release: rise, fall to the sustain level, hold.
    private float Held(float time) =>
        time < Attack
            ? time / MathF.Max(Attack, 1e-6f)
            : time < Attack + Decay
                ? 1f - (1f - Sustain) * ((time - Attack) / MathF.Max(Decay, 1e-6f))
                : Sustain;
}
