using System.Globalization;

namespace GameComponents.Levels.Fairness;

/// <summary>
/// What the levels must hold on the proof's seeds: the middle bot wins every level at least 80 % of the
/// time and the shaky one 60 %, the weak one wins each special's first level 70 %, the middle bot's median
/// win takes more than three shots, and the sharp bot never loses a level more often than the middle one.
/// </summary>
public static class ProofRules
{
    public const double MiddleWins = 0.8;
    public const double ShakyWins = 0.6;
    public const double WeakIntroWins = 0.7;
    public const int MostShotsTooFew = 3;

    /// <summary>What the level breaks, from its play at each skill; a skill it was not played at is not judged.</summary>
    public static IReadOnlyList<string> Broken(IReadOnlyDictionary<string, LevelFairness> bySkill, bool intro)
    {
        ArgumentNullException.ThrowIfNull(bySkill);
        var broken = new List<string>();
        void Below(string skill, double least)
        {
            if (bySkill.TryGetValue(skill, out var play) && play.WinRate < least)
            {
                broken.Add(string.Create(CultureInfo.InvariantCulture, $"{skill} wins {play.WinRate:P0}, under {least:P0}"));
            }
        }

        Below("middle", MiddleWins);
        Below("shaky", ShakyWins);
        if (intro)
        {
            Below("weak", WeakIntroWins);
        }

        foreach (var play in bySkill.Values.Where(play => play.Errors.Count > 0))
        {
            broken.Add($"{play.Skill} play logged errors: {string.Join("; ", play.Errors)}");
        }

        if (bySkill.TryGetValue("middle", out var middle))
        {
            var shots = middle.MedianWinShots;
            if (middle.Wins > 0 && shots <= MostShotsTooFew)
            {
                broken.Add(string.Create(CultureInfo.InvariantCulture, $"middle wins in {shots:0.#} shots (median), {MostShotsTooFew} or fewer"));
            }

            if (bySkill.TryGetValue("sharp", out var sharp) && sharp.WinRate < middle.WinRate)
            {
                broken.Add(string.Create(CultureInfo.InvariantCulture, $"sharp wins {sharp.WinRate:P0}, less often than middle ({middle.WinRate:P0})"));
            }
        }

        return broken;
    }
}
