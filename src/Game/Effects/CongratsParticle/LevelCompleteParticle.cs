/*
 * Repeats particle bursts from a routine that OnEnable starts. Bursts can also be called directly,
 * which adds a burst without shifting the routine's rhythm.
 */
using System.Collections;
using Engine;

namespace GameComponents.CongratsParticle;

/// <summary>While enabled, bursts its emitter after <see cref="burstParticleDelay"/> and then every <see cref="burstParticleDeltaTime"/>.</summary>
public class LevelCompleteParticle : Component
{
    public ParticleEmitter? ps;
    [MayBeUnbound("A hook for a sound with each burst; the emitter bursts by itself.")]
    public SceneEvent onBurst = new();
    public int burstParticleCount = 30;
    public float burstParticleDelay = 0.3f;
    public float burstParticleDeltaTime = 1f;

    public void Bursts()
    {
        ps?.Emit(burstParticleCount);
        onBurst.Invoke();
    }

    protected override void OnEnable() => StartRoutine(IeBursts());

    private IEnumerator IeBursts()
    {
        yield return new WaitForSeconds(burstParticleDelay);
        // The floor of 0.01 seconds keeps a zero or negative interval from bursting without a
        // pause. The interval is read once, so a later change waits for the next enable.
        var every = new WaitForSeconds(Math.Max(burstParticleDeltaTime, 0.01f));
        while (true)
        {
            Bursts();
            yield return every;
        }
    }
}
