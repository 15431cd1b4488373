using GameComponents.Levels;

namespace GameComponents.Levels.Checking;

/// <summary>The level that first brings in each special ball, found in the records in play order.</summary>
public static class SpecialIntros
{
    /// <summary>Level numbers (counted from 1) by the special they bring in.</summary>
    public static SortedDictionary<int, string> Find(IReadOnlyList<BallLevelDataFormat> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var intros = new SortedDictionary<int, string>();
        for (var i = 0; i < levels.Count; i++)
        {
            var fresh = (levels[i].ballsData ?? []).Select(ball => SpecialFamily.Of(ball.ballTypeId)).OfType<string>().Where(seen.Add).ToList();
            if (fresh.Count > 0)
            {
                intros[i + 1] = string.Join(", ", fresh);
            }
        }

        return intros;
    }
}
