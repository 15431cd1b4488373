/*
 * Drives one emitter on request: Play turns on emission, adds a burst and raises onPlay, while
 * Emit only moves the object and emits the given count.
 */
using System.Numerics;
using Engine;

namespace GameComponents.CongratsParticle;

/// <summary>An emitter that scene events can start or burst at a point.</summary>
public class ParticleView : Component
{
    public ParticleEmitter? ps;
    [MayBeUnbound("A hook for a sound with the particles; the emitter plays them itself.")]
    public SceneEvent onPlay = new();

    public void Play()
    {
        if (ps is not null)
        {
            ps.Emitting = true;
            // Halves round to the even number: a BurstCount of 2.5 emits 2, 3.5 emits 4.
            ps.Emit((int)Math.Round(ps.BurstCount, MidpointRounding.ToEven));
        }

        onPlay.Invoke();
    }

    public void Play(Vector3 worldPosition)
    {
        Transform.Position = worldPosition;
        Play();
    }

    public void Emit(int count, Vector3 worldPosition)
    {
        Transform.Position = worldPosition;
        ps?.Emit(count);
    }
}
