using System.Text.Json;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Authoring.Design;
using GameComponents.Levels.Checking;

namespace LevelChecker.Journey;

/// <summary>
/// Writes the grids of the planned levels and the manifest of all of them from the journey file; a grid
/// whose board and ball count come out as they stand keeps its star thresholds.
/// </summary>
public sealed class JourneyWriter(ContentFolder folder, JourneyFile journey)
{
    /// <summary>A ball count large enough for the bot to finish any level, used while levels are measured.</summary>
    public const int Unmeasured = 150;

    public const int UnmeasuredTall = 300;

    public IReadOnlyDictionary<int, JourneyLevel> Plan { get; } = JourneyPlan.Plan(journey.Seed);

    /// <summary>Writes every planned level in <paramref name="levels"/>, with its measured ball count or, when <paramref name="unmeasured"/>, a large one.</summary>
    public int Write(Func<int, bool> levels, bool unmeasured)
    {
        var written = 0;
        foreach (var (number, level) in Plan.Where(entry => levels(entry.Key)))
        {
            var large = level.Tall ? UnmeasuredTall : Unmeasured;
            var text = GridText(level, unmeasured ? large : journey.BallCount(number, large));
            var path = folder.GridPath(Name(number));
            var kept = File.Exists(path) ? File.ReadAllText(path) : null;
            if (kept is not null && WithoutThresholds(kept) == text)
            {
                continue;
            }

            File.WriteAllText(path, kept is not null && SameBoard(kept, text) && LevelTextGrid.Parse(kept).Data.starsPercent is { } thresholds
                ? LevelTextGrid.WithStarsPercent(text, thresholds)
                : text);
            written++;
        }

        var manifest = Enumerable.Range(1, JourneyPlan.Levels).Select(number => Name(number) + ".json").ToList();
        File.WriteAllText(Path.Combine(folder.LevelsFolder, "manifest.json"), JsonSerializer.Serialize(manifest, ManifestJson.Options) + "\n");
        return written;
    }

    /// <summary>Patterns of small patches, which no single shot clears, for a level whose first layouts fell too fast.</summary>
    private static readonly string[] SaferPatterns = ["checkers", "scales", "mirror", "diamonds"];

    /// <summary>From the third layout on, a pattern level tries the safer patterns in turn.</summary>
    public const int LayoutsBeforeSaferPatterns = 3;

    public string GridText(JourneyLevel level, int ballCount)
    {
        var layout = journey.Layout(level.Number);
        var random = new Random((level.Number * 1000) + layout);
        var plan = level.Plan.IsPicture || layout < LayoutsBeforeSaferPatterns
            ? level.Plan
            : level.Plan with { Layout = SaferPatterns[layout % SaferPatterns.Length] };
        var sketch = LevelDesigner.Design(plan, random);
        var title = level.Title.Replace(JourneyPlan.PatternMark, JourneyPlan.Describe(plan.Layout), StringComparison.Ordinal);
        return sketch.ToGridText($"Level {level.Number}: {title}", ballCount);
    }

    /// <summary>Whether the level has a measured ball count and its grid stands as the plan and the journey file make it.</summary>
    public bool IsAsMeasured(int number)
    {
        var path = folder.GridPath(Name(number));
        return journey.BallCount(number, 0) > 0
            && File.Exists(path)
            && WithoutThresholds(File.ReadAllText(path)) == GridText(Plan[number], journey.BallCount(number, 0));
    }

    public static string Name(int number) => $"level_{number:000}";

    /// <summary>Whether two grids make the same record but for its thresholds: a new title keeps the thresholds measured.</summary>
    private static bool SameBoard(string kept, string text)
    {
        var before = LevelTextGrid.Parse(kept).Data;
        before.starsPercent = null;
        return before.ToJson() == LevelTextGrid.Parse(text).Data.ToJson();
    }

    private static string WithoutThresholds(string text) =>
        string.Concat(text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n').Where(line => !line.StartsWith("starsPercent:", StringComparison.Ordinal)).Select(line => line + "\n")).TrimEnd('\n') + "\n";
}
