/*
 * Tests the particle generator's cache, which keeps one emitter per pair of template and sprite
 * list and bursts it again on later requests. Show goes through a ParticleGeneratorInstance, which
 * makes the generator from its template and keeps it; the tests then count cached emitters or look
 * below the generator's object. Other tests check the sprite comparer by itself and a ball
 * explosion view that uses the same generator. No frames are run, so particles from successive
 * bursts are still alive when counted.
 */
using System.Numerics;
using Engine;
using GameComponents.GameView.Effects;

namespace Game.Tests.Effects.Particles;

public sealed class ParticleGeneratorCacheTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly Sprite _red = new("red", 1, 1, new byte[4], new Vector2(0.5f), 100f);
    private readonly Sprite _blue = new("blue", 1, 1, new byte[4], new Vector2(0.5f), 100f);
    private readonly ParticleGeneratorInstance _generator;

    public ParticleGeneratorCacheTests()
    {
        _generator = new ParticleGeneratorInstance("Generator", _host.Log)
        {
            template = SceneObject.CreateTemplate(_host, "Generator", o => o.AddComponent<ParticleGenerator>()).GetComponent<ParticleGenerator>(),
        };
    }

    [Fact]
    public void Equal_but_distinct_sprite_arrays_share_one_emitter()
    {
        var shards = Template("shards", 6f);

        // Each bracketed list is a new array, so comparing by reference would give two emitters
        // here.
        _generator.Show(Vector3.Zero, shards, [_red, _blue]);
        _generator.Show(Vector3.One, shards, [_red, _blue]);

        Assert.Equal(1, _generator.Instance!.CachedCount);
    }

    [Fact]
    public void Other_order_other_length_or_other_template_makes_a_new_emitter()
    {
        var shards = Template("shards", 6f);
        var sparkles = Template("sparkles", 3f);

        // Five different keys in six calls: three sprite lists with shards, then one list and null
        // with sparkles; the last call repeats the null one.
        _generator.Show(Vector3.Zero, shards, [_red, _blue]);
        _generator.Show(Vector3.Zero, shards, [_blue, _red]);
        _generator.Show(Vector3.Zero, shards, [_red]);
        _generator.Show(Vector3.Zero, sparkles, [_red]);
        _generator.Show(Vector3.Zero, sparkles, null);
        _generator.Show(Vector3.Zero, sparkles, null);

        Assert.Equal(5, _generator.Instance!.CachedCount);
    }

    [Fact]
    public void The_comparer_keys_by_content_and_null_equals_only_null()
    {
        var comparer = SpriteArrayComparer.Instance;

        Assert.True(comparer.Equals([_red, _blue], [_red, _blue]));
        Assert.Equal(comparer.GetHashCode([_red, _blue]), comparer.GetHashCode([_red, _blue]));
        // Null and an empty list are different keys, although neither holds a sprite.
        Assert.False(comparer.Equals(null, []));
        Assert.True(comparer.Equals(null, null));
        // A null element must still feed the hash, or a list holding one null would hash like an
        // empty list.
        Assert.NotEqual(comparer.GetHashCode([]), comparer.GetHashCode([null!]));
    }

    [Fact]
    public void A_cached_emitter_draws_the_given_sprites_and_bursts_its_rounded_count_where_asked()
    {
        var shards = Template("shards", 2.5f);
        Sprite[] sprites = [_red, _blue];

        _generator.Show(new Vector3(3f, 4f, 0f), shards, sprites);

        var copy = _generator.Instance!.SceneObject.GetComponentInChildren<ParticleTemplate>()!;
        Assert.Equal(sprites, copy.ps!.Sprites);
        // A burst count of 2.5 gives 2 particles, as rounding half to even does.
        Assert.Equal(2, copy.ps.ActiveCount);
        Assert.Equal(new Vector3(3f, 4f, 0f), copy.ps.Transform.Position);
        // The sprites go to the cached copy; the template must stay untouched, since other sprite
        // lists are built from it too.
        Assert.Empty(shards.ps!.Sprites);
    }

    [Fact]
    public void The_generator_is_made_once_and_survives_scene_loads()
    {
        var first = _generator.Instance;

        // Later reads of Instance return the same object. Survival is checked by its place in the
        // persistent scene, without loading another one.
        Assert.Same(first, _generator.Instance);
        Assert.Same(_host.Scenes.PersistentScene, first!.SceneObject.Scene);
    }

    [Fact]
    public void An_explosion_view_bursts_each_entry_at_its_own_position()
    {
        var shards = Template("shards", 4f);
        var sparkles = Template("sparkles", 3f);
        var view = _host.CreateObject("Burst");
        view.SetActive(false);
        var helper = view.AddComponent<BallExplodeEffectEditorHelper>();
        helper.particleGenerator = _generator;
        helper.particleData = [new ParticleData { template = shards, sprites = [_red] }, new ParticleData { template = sparkles, sprites = [_blue] }];
        view.SetActive(true);
        view.Transform.Position = new Vector3(1f, 2f, 0f);

        // The second call must reuse both emitters: 4 + 4 gives 8 and 3 + 3 gives 6, in two
        // emitters and not four.
        helper.Setup();
        helper.Setup();

        var emitters = new List<ParticleEmitter>();
        _generator.Instance!.SceneObject.GetComponentsInChildren(emitters);
        Assert.Equal([8, 6], emitters.Select(e => e.ActiveCount));
        Assert.All(emitters, e => Assert.Equal(new Vector3(1f, 2f, 0f), e.Transform.Position));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Steady emission is off, so the particles counted in a test come from bursts alone.
    /// </summary>
    private ParticleTemplate Template(string id, float burstCount) =>
        SceneObject.CreateTemplate(_host, id, o =>
        {
            var ps = o.AddComponent<ParticleEmitter>();
            ps.Emitting = false;
            ps.BurstCount = burstCount;
            var template = o.AddComponent<ParticleTemplate>();
            template.id = id;
            template.ps = ps;
        }).GetComponent<ParticleTemplate>()!;
}
