/*
 * Scores each level the manifest lists, in the manifest's order, and sums up a list of scores in
 * one line of text.
 */
using System.Globalization;
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;

namespace LevelChecker;

/// <summary>The design score of every level of the manifest, and how the scores spread.</summary>
public static class DesignReport
{
    /// <summary>
    /// A manifest problem throws, while a level with no text is scored as an empty JSON object.
    /// </summary>
    public static IReadOnlyList<(string Name, LevelDesignScore Score)> Measure(ContentFolder folder, BallCatalog catalog)
    {
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), message => throw new InvalidDataException(message));
        return [.. keys.Select(key => (Path.GetFileNameWithoutExtension(key), LevelDesignScore.Of(BallLevelDataFormat.FromJson(folder.ReadKey(key) ?? "{}"), catalog)))];
    }

    /// <summary>Lowest, quartiles, median and highest, and how many read as noise.</summary>
    public static string Spread(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return "no level";
        }

        var sorted = values.Order().ToArray();
        // Picks the nearest actual score rather than interpolating, and a tie goes to the even
        // index: of 4 scores, 0.5 * 3 = 1.5 gives index 2.
        double At(double share) => sorted[(int)Math.Round(share * (sorted.Length - 1))];
        // A score equal to the limit is not counted as noise.
        var noise = sorted.Count(value => value < LevelDesignScore.NoiseLimit);
        return string.Create(CultureInfo.InvariantCulture, $"{sorted.Length} levels: lowest {sorted[0]:0.00}, quartiles {At(0.25):0.00} / {At(0.5):0.00} / {At(0.75):0.00}, highest {sorted[^1]:0.00}; {noise} under {LevelDesignScore.NoiseLimit:0.00}");
    }
}
