using Engine;

namespace Packs.Views;

/// <summary>List helpers that use the host's random numbers, so a seeded run repeats itself.</summary>
public static class ListUtilities
{
    /// <summary>Fisher–Yates from the end.</summary>
    public static void Shuffle<T>(IList<T> list, RandomNumbers random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
