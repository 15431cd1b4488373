/*
 * Compares arrays by content, so ParticleGenerator finds the same cached emitters for two separate
 * arrays holding the same sprites. An array used as a key must not change afterwards: its hash
 * comes from its elements, and a lookup would miss it.
 */
using Engine;

namespace GameComponents.GameView.Effects;

/// <summary>Sprite arrays as cache keys: equal when they hold the same sprites in the same order.</summary>
public sealed class SpriteArrayComparer : IEqualityComparer<Sprite[]?>
{
    private const int Fold = 314159;

    public static SpriteArrayComparer Instance { get; } = new();

    public bool Equals(Sprite[]? x, Sprite[]? y)
    {
        if (ReferenceEquals(x, y))
        {
            return true;
        }

        if (x is null || y is null || x.Length != y.Length)
        {
            return false;
        }

        for (var i = 0; i < x.Length; i++)
        {
            if (!ReferenceEquals(x[i], y[i]))
            {
                return false;
            }
        }

        return true;
    }

    public int GetHashCode(Sprite[]? sprites)
    {
        if (sprites is null)
        {
            return 0;
        }

        unchecked
        {
            var hash = sprites.Length;
            foreach (var sprite in sprites)
            {
                // Multiplying the running hash makes order count: sprite hashes a and b give b +
                // (a + 2 * Fold) * Fold. Overflow simply wraps.
                hash = (sprite?.GetHashCode() ?? 0) + (hash * Fold);
            }

            return hash;
        }
    }
}
