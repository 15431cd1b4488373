using System.Numerics;
using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>One emitter the shared generator copies and keeps; <see cref="id"/> tells its copies apart from other templates'.</summary>
public class ParticleTemplate : Component
{
    public string id = "";
    public ParticleEmitter? ps;

    public string Id => id;

    /// <summary>Makes every particle draw one of <paramref name="sprites"/>, each starting on a random one.</summary>
    public virtual void Setup(Sprite[]? sprites)
    {
        if (ps is null || sprites is null || sprites.Length == 0)
        {
            return;
        }

        ps.Sprites = [.. sprites];
    }

    /// <summary>Emits one burst's worth of particles around <paramref name="worldPosition"/>.</summary>
    public virtual void Show(Vector3 worldPosition)
    {
        if (ps is null)
        {
            Host.Log.Error($"Particle template '{id}' has no emitter.", SceneObject);
            return;
        }

        ps.Transform.Position = worldPosition;
        ps.Emit((int)Math.Round(ps.BurstCount, MidpointRounding.ToEven));
    }
}
