/*
 * Parses the options of the fairness verb, which come as name and value pairs. TryParse starts
 * from defaults and replaces one property per pair, so a repeated option takes its last value, and
 * TryRange reads the level range.
 */
using System.Globalization;

namespace LevelChecker;

/// <summary>The options of the fairness verb: "--seeds N", "--levels A-B" (counted from 1), "--out folder".</summary>
public sealed record FairnessOptions(int Seeds, int FirstLevel, int LastLevel, string OutputFolder)
{
    public const string TableFile = "fairness.csv";
    public const string ChartFile = "fairness.png";
    public const string TrialsFile = "fairness-trials.csv";

    /// <summary>
    /// Both ends are included.
    /// </summary>
    public bool Includes(int level) => level >= FirstLevel && level <= LastLevel;

    public static bool TryParse(IReadOnlyList<string> args, out FairnessOptions options)
    {
        // Assigned first because an out parameter must be set on each return. After a false result
        // it holds the pairs read up to then.
        options = new FairnessOptions(FairnessRun.DefaultSeeds, 1, int.MaxValue, "docs");
        // Stops before a lone last argument, which the parity check at the end then refuses.
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                // NumberStyles.None takes digits only, so signs and spaces are refused.
                case "--seeds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seeds) && seeds > 0:
                    options = options with { Seeds = seeds };
                    break;
                case "--levels" when TryRange(value, out var first, out var last):
                    options = options with { FirstLevel = first, LastLevel = last };
                    break;
                case "--out" when value.Length > 0:
                    options = options with { OutputFolder = value };
                    break;
                default:
                    return false;
            }
        }

        return args.Count % 2 == 0;
    }

    private static bool TryRange(string value, out int first, out int last)
    {
        first = last = 0;
        var parts = value.Split('-');
        // A single number is both ends: "7" means 7 to 7. "3-5" is accepted, while "5-3", "3-" and
        // "3-5-7" are refused.
        return parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
