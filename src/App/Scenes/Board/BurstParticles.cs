/*
 * Prepares the particles of ball bursts once and adds them to each burst template. The constructor
 * creates the generator and two particle templates, shards and sparkles, through Template.
 * BoardEffects then calls Attach for every ball type, and all those helpers share the generator
 * and the two templates; only the shard sprites differ by type.
 */
using System.Numerics;
using App.Art;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Effects;

namespace App.Scenes.Board;

/// <summary>The particles that fly from every burst: shards in the ball's tint and white sparkles, from the shared generator.</summary>
public sealed class BurstParticles
{
    /// <summary>
    /// One above BoardEffects.BurstSortingOrder, which is 40, so the particles draw over the
    /// burst's own frames. Keep the two in step.
    /// </summary>
    public const int SortingOrder = 41;

    private readonly ParticleArt _art;
    private readonly ParticleTemplate _shards;
    private readonly ParticleTemplate _sparkles;

    public BurstParticles(GameHost host, ParticleArt art)
    {
        _art = art;
        Generator = new ParticleGeneratorInstance(nameof(ParticleGeneratorInstance), host.Log)
        {
            template = SceneObject.CreateTemplate(host, nameof(ParticleGenerator), o => o.AddComponent<ParticleGenerator>())
                .GetComponent<ParticleGenerator>(),
        };
        _shards = Template(host, "Shards", 9f, ps =>
        {
            ps.Capacity = 256;
            ps.Lifetime = new Vector2(0.45f, 0.8f);
            ps.Speed = new Vector2(2.5f, 5.5f);
            ps.StartSize = new Vector2(0.14f, 0.26f);
            ps.EndSizeScale = 0.4f;
            // The range is symmetric about zero, so shards can turn either way. The sparkles do
            // the same at a third of the speed.
            ps.Spin = new Vector2(-540f, 540f);
            ps.ShapeRadius = 0.18f;
            // Only the shards are given gravity here; the sparkles keep the emitter's default.
            ps.Gravity = new Vector2(0f, -9f);
            ps.Drag = 0.15f;
            ps.EndColor = Color.White.WithAlpha(0.2f);
        });
        _sparkles = Template(host, "Sparkles", 5f, ps =>
        {
            ps.Capacity = 160;
            ps.Lifetime = new Vector2(0.3f, 0.55f);
            ps.Speed = new Vector2(0.8f, 2.6f);
            ps.StartSize = new Vector2(0.18f, 0.34f);
            ps.EndSizeScale = 0.1f;
            ps.Spin = new Vector2(-180f, 180f);
            ps.ShapeRadius = 0.3f;
            ps.Drag = 0.05f;
        });
    }

    public ParticleGeneratorInstance Generator { get; }

    /// <summary>Adds the burst's particles to an explosion view of <paramref name="type"/>.</summary>
    public void Attach(SceneObject burst, BallTypeId type)
    {
        var helper = burst.AddComponent<BallExplodeEffectEditorHelper>();
        helper.particleGenerator = Generator;
        // The shard sprites are looked up by ball type so that they match the burst, while one
        // sparkle set serves all types.
        helper.particleData =
        [
            new ParticleData { template = _shards, sprites = _art.Shards(type) },
            new ParticleData { template = _sparkles, sprites = _art.Sparkles },
        ];
    }

    /// <summary>
    /// Builds a template object from an emitter and the ParticleTemplate that points to it. The
    /// shared settings come before configure runs, so a configure callback can override them, and
    /// Emitting is off so that particles come from bursts rather than a steady stream.
    /// </summary>
    private static ParticleTemplate Template(GameHost host, string id, float burstCount, Action<ParticleEmitter> configure) =>
        SceneObject.CreateTemplate(host, "Particles " + id, o =>
        {
            var ps = o.AddComponent<ParticleEmitter>();
            ps.Emitting = false;
            ps.BurstCount = burstCount;
            ps.SortingOrder = SortingOrder;
            configure(ps);
            var template = o.AddComponent<ParticleTemplate>();
            template.id = id;
            template.ps = ps;
        }).GetComponent<ParticleTemplate>()!;
}
