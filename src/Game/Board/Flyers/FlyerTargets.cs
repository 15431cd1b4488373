using Engine;

namespace GameComponents.GameView.RocketView;

/// <summary>Picking targets for the flying specials.</summary>
public static class FlyerTargets
{
    /// <summary>A uniform shuffle in place (Fisher–Yates) with the host's random numbers.</summary>
    public static void Shuffle<T>(List<T> items, RandomNumbers random)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(random);
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
