/*
 * Lets explosion parts share one ParticleGenerator: Show rejects a missing particle template, then
 * gets the generator from Instance, which creates it if needed, and passes the request to its
 * Setup.
 */
using System.Numerics;
using Engine;
using Packs;

namespace GameComponents.GameView.Effects;

/// <summary>The one particle generator of the run, copied from <see cref="template"/> on first use and kept across scene loads.</summary>
public sealed class ParticleGeneratorInstance(string name, Log log) : SharedAssetObject(name)
{
    public ParticleGenerator? template;

    private ParticleGenerator? _instance;

    public ParticleGenerator? Instance
    {
        get
        {
            // A null copy and one whose scene object was destroyed both fail this pattern, so a
            // new copy is made below.
            if (_instance is { SceneObject.IsDestroyed: false })
            {
                return _instance;
            }

            if (template is null)
            {
                log.Error($"{Name} has no generator template; particles are skipped.");
                return null;
            }

            _instance = template.Host.Instantiate(template);
            // The generator parents its cached emitters to itself, so losing it in a scene load
            // would lose them too.
            template.Host.Scenes.DontDestroyOnLoad(_instance.SceneObject);
            return _instance;
        }
    }

    public void Show(Vector3 worldPosition, ParticleTemplate? particleTemplate, Sprite[]? sprites)
    {
        if (particleTemplate is null)
        {
            log.Error($"{Name} was asked to show particles without a template.");
            return;
        }

        Instance?.Setup(worldPosition, particleTemplate, sprites);
    }
}
