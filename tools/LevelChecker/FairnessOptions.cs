using System.Globalization;
using App.Autoplay;

namespace LevelChecker;

/// <summary>
/// The options of the verbs that let the bot play: "--skill weak|shaky|middle|sharp", "--seeds N", "--first-seed S",
/// "--levels A-B" (counted from 1), "--every N" (every Nth of those), "--jobs N" (levels played side by side)
/// and "--out folder".
/// </summary>
public sealed record FairnessOptions(int Seeds, int FirstLevel, int LastLevel, string OutputFolder)
{
    public const string TableFile = "fairness.csv";
    public const string ChartFile = "fairness.png";
    public const string TrialsFile = "fairness-trials.csv";
    public const string DefaultSkill = "middle";

    /// <summary>The seed of the first game of each level; the others follow it one by one.</summary>
    public int FirstSeed { get; init; } = 1;

    public string SkillName { get; init; } = DefaultSkill;

    public BotSkill Skill => BotSkill.TryFind(SkillName, out var skill) ? skill : BotSkill.Middle;

    /// <summary>Levels measured at once; by default one per core.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    public IEnumerable<int> SeedList => Enumerable.Range(FirstSeed, Seeds);

    /// <summary>With "--every N", only every Nth level of the range from its first: a sample of the levels.</summary>
    public int Every { get; init; } = 1;

    /// <summary>When set, only these levels of the range are played.</summary>
    public IReadOnlySet<int>? Only { get; init; }

    public bool Includes(int level) =>
        level >= FirstLevel && level <= LastLevel && (level - FirstLevel) % Every == 0 && (Only is null || Only.Contains(level));

    public static bool TryParse(IReadOnlyList<string> args, out FairnessOptions options)
    {
        options = new FairnessOptions(FairnessRun.DefaultSeeds, 1, int.MaxValue, "docs");
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--seeds" when TryCount(value, out var seeds):
                    options = options with { Seeds = seeds };
                    break;
                case "--first-seed" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var firstSeed):
                    options = options with { FirstSeed = firstSeed };
                    break;
                case "--skill" when BotSkill.TryFind(value, out _):
                    options = options with { SkillName = value };
                    break;
                case "--jobs" when TryCount(value, out var jobs):
                    options = options with { Jobs = jobs };
                    break;
                case "--every" when TryCount(value, out var every):
                    options = options with { Every = every };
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

        // The last seed must still be a number.
        return args.Count % 2 == 0 && options.FirstSeed <= int.MaxValue - options.Seeds;
    }

    private static bool TryCount(string value, out int count) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count > 0;

    private static bool TryRange(string value, out int first, out int last)
    {
        first = last = 0;
        var parts = value.Split('-');
        return parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first;
    }
}
