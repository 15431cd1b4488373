using System.Numerics;

namespace Engine;

/// <summary>Seeded random numbers of one host.</summary>
public sealed class RandomNumbers
{
    private Random _random;
    private int _seed;

#pragma warning disable RS0030 // The host's seeded generator is the one place that makes a System.Random.
    internal RandomNumbers(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    public void Reseed(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>
    /// A generator of its own for one purpose, seeded from this host's seed and the purpose's name: what
    /// draws from it never moves the host's numbers, and a run with the same seed draws the same.
    /// </summary>
    public Random Stream(string purpose)
    {
        ArgumentNullException.ThrowIfNull(purpose);
        var mixed = unchecked((uint)_seed);
        foreach (var letter in purpose)
        {
            mixed = unchecked((mixed ^ letter) * 16_777_619u);
        }

        return new Random(unchecked((int)mixed));
    }
#pragma warning restore RS0030

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }
}
