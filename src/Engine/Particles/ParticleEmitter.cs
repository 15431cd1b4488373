using System.Numerics;

namespace Engine;

/// <summary>
/// A simple world-space particle emitter: bursts with <see cref="Emit"/>, a steady <see cref="Rate"/>,
/// random lifetime, speed, size and spin within ranges, gravity, and a colour and size that change
/// over each particle's life. Particles live in a fixed array, so a running emitter allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderable
{
    private Particle[] _particles = new Particle[64];
    private float _rateCarry;

    public Sprite? Sprite { get; set; }

    /// <summary>When not empty, each particle draws one of these, picked at random when it starts, instead of <see cref="Sprite"/>.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set; } = [];

    /// <summary>How many particles one burst of this emitter holds, for whoever triggers its bursts.</summary>
    public float BurstCount { get; set; }

    /// <summary>
    /// Set when a <see cref="UiParticles"/> graphic draws the particles on an interface element, in that
    /// element's units and relative to the emitter; the world then does not draw them.
    /// </summary>
    public bool OnInterface { get; set; }

    /// <summary>The most particles alive at once; changing it drops the live ones.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            var capacity = Math.Max(1, value);
            if (capacity != _particles.Length)
            {
                _particles = new Particle[capacity];
                ActiveCount = 0;
            }
        }
    }

    public int ActiveCount { get; private set; }

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    public Vector2 Lifetime { get; set; } = new(0.6f, 1.0f);

    public Vector2 Speed { get; set; } = new(1f, 2f);

    /// <summary>Start size range, in world units (the sprite's height).</summary>
    public Vector2 StartSize { get; set; } = new(0.2f, 0.3f);

    /// <summary>The size at the end of a life, as a fraction of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Spin range in degrees per second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>The direction particles leave in, in degrees from the right; <see cref="Spread"/> widens it.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full angle, in degrees, that directions are spread over (360 for all around).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How much of its speed a particle keeps each second (1 keeps all).</summary>
    public float Drag { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Starts up to <paramref name="count"/> particles now; those beyond the capacity are skipped.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count && ActiveCount < _particles.Length; i++)
        {
            _particles[ActiveCount++] = Spawn(new Vector2(origin.X, origin.Y));
        }
    }

    public void Clear() => ActiveCount = 0;

    /// <summary>Runs the emitter ahead by <paramref name="seconds"/>, so a steady stream is already in full flow when first seen.</summary>
    public void Prewarm(float seconds, float step = 1f / 30f)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += step)
        {
            Step(step);
        }
    }

    protected internal override void Update() => Step(Host.Time.DeltaTime);

    protected internal override void OnDisable()
    {
        Clear();
        _rateCarry = 0f;
    }

    void IRenderable.Collect(DrawList drawList)
    {
        if (!OnInterface)
        {
            Collect(drawList, Matrix3x2.Identity, screenSpace: false);
        }
    }

    /// <summary>Adds the live particles, mapped by <paramref name="toTarget"/> to world units or to screen pixels.</summary>
    internal void Collect(DrawList drawList, Matrix3x2 toTarget, bool screenSpace)
    {
        var sprites = Sprites;
        for (var i = 0; i < ActiveCount; i++)
        {
            ref readonly var particle = ref _particles[i];
            var sprite = sprites.Count > 0 ? sprites[particle.Frame % sprites.Count] : Sprite;
            if (sprite is null)
            {
                continue;
            }

            var aspect = (float)sprite.Width / sprite.Height;
            var life = particle.Age / particle.Lifetime;
            var color = Color.Lerp(StartColor, EndColor, life);
            var size = particle.Size * (1f + (EndSizeScale - 1f) * life);
            if (color.A <= 0f || size <= 0f)
            {
                continue;
            }

            drawList.Add(new DrawItem
            {
                Kind = DrawItemKind.Sprite,
                ScreenSpace = screenSpace,
                Sprite = sprite,
                Transform = Matrix3x2.CreateRotation(particle.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(particle.Position) * toTarget,
                Size = new Vector2(size * aspect, size),
                Pivot = sprite.Pivot,
                Color = color,
                SortingLayer = SortingLayer,
                SortingOrder = SortingOrder,
                FillAmount = 1f,
            });
        }
    }

    private void Step(float dt)
    {
        Advance(dt);
        if (Emitting && Rate > 0f)
        {
            _rateCarry += Rate * dt;
            var due = (int)_rateCarry;
            _rateCarry -= due;
            Emit(due);
        }
    }

    private void Advance(float dt)
    {
        var keep = Drag >= 1f ? 1f : MathF.Pow(Math.Clamp(Drag, 0f, 1f), dt);
        var i = 0;
        while (i < ActiveCount)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                // Swap-remove: order does not matter and the array never shifts.
                _particles[i] = _particles[--ActiveCount];
                continue;
            }

            particle.Velocity = (particle.Velocity + Gravity * dt) * keep;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
            i++;
        }
    }

    private Particle Spawn(Vector2 origin)
    {
        var random = Host.Random;
        var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Particle
        {
            Position = origin + random.InsideUnitCircle() * ShapeRadius,
            Velocity = heading * random.Range(Speed.X, Speed.Y),
            Lifetime = Math.Max(0.01f, random.Range(Lifetime.X, Lifetime.Y)),
            Size = random.Range(StartSize.X, StartSize.Y),
            Rotation = random.Range(0f, 360f),
            Spin = random.Range(Spin.X, Spin.Y),
            Frame = Sprites.Count > 1 ? random.Range(0, Sprites.Count) : 0,
        };
    }
}
