/*
 * Finds the text key of a level's hint by level number; the value is a key from TextKeys, not the
 * wording itself.
 */
namespace App.Texts;

/// <summary>The hint of each level that brings in something new, by level number (counted from 1).</summary>
public static class LevelHints
{
    /// <summary>
    /// Levels without a hint, such as 19, have no entry, so the indexer throws for them while
    /// TryGetValue returns false. A number listed twice would silently keep the later hint, because
    /// these initialisers assign rather than add.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> ByLevelNumber = new Dictionary<int, string>
    {
        [13] = TextKeys.HintHidden,
        [14] = TextKeys.HintGift,
        [15] = TextKeys.HintIce,
        [16] = TextKeys.HintStar,
        [17] = TextKeys.HintLayeredIce,
        [18] = TextKeys.HintColourBomb,
        [22] = TextKeys.HintTurning,
        [23] = TextKeys.HintIron,
        [24] = TextKeys.HintSnow,
        [26] = TextKeys.HintBomb,
        [28] = TextKeys.HintMace,
        [32] = TextKeys.HintMoss,
        [33] = TextKeys.HintIsland,
        [34] = TextKeys.HintColourMoss,
        [37] = TextKeys.HintRocket,
        [38] = TextKeys.HintMeteorite,
        [39] = TextKeys.HintFairy,
        [42] = TextKeys.HintCloud,
        [44] = TextKeys.HintGhost,
        [45] = TextKeys.HintAlien,
        [46] = TextKeys.HintDarkHole,
    };
}
