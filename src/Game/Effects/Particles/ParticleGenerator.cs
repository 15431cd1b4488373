using System.Numerics;
using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>
/// Emits particles for anyone from one copy of each template per sprite set, made on first need and
/// reused ever after, so an explosion only emits from an emitter that already exists.
/// </summary>
public class ParticleGenerator : Component
{
    /// <summary>Where copies wait between bursts, far outside the play field.</summary>
    public static readonly Vector3 ParkedPosition = new(999f, 999f, 999f);

    private readonly Dictionary<Sprite[], List<ParticleTemplate>> _cachedDict = new(SpriteArrayComparer.Instance);

    // A dictionary takes no null key; a null sprite set equals only itself, so it gets a list of its own.
    private readonly List<ParticleTemplate> _withoutSprites = [];

    /// <summary>How many copies the generator holds.</summary>
    public int CachedCount => _withoutSprites.Count + _cachedDict.Values.Sum(list => list.Count);

    public virtual void Setup(Vector3 worldPosition, ParticleTemplate template, Sprite[]? sprites)
    {
        var list = CachedList(sprites);
        var instance = list.Find(cached => cached.Id == template.Id) ?? GenerateInstance(sprites, template);
        instance.Show(worldPosition);
    }

    public virtual ParticleTemplate GenerateInstance(Sprite[]? sprites, ParticleTemplate template)
    {
        var instance = Host.Instantiate(template, Transform);
        instance.Transform.Position = ParkedPosition;
        instance.Setup(sprites);
        CachedList(sprites).Add(instance);
        return instance;
    }

    private List<ParticleTemplate> CachedList(Sprite[]? sprites)
    {
        if (sprites is null)
        {
            return _withoutSprites;
        }

        if (!_cachedDict.TryGetValue(sprites, out var list))
        {
            list = [];
            _cachedDict[sprites] = list;
        }

        return list;
    }
}
