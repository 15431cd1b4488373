using System.Globalization;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace LevelChecker;

/// <summary>
/// Sets every level's star thresholds from measured play: the bot plays each level at middle skill over
/// the fairness seeds, the thresholds are chosen from its winning scores and written into the level's
/// grid (and its record), and the games are kept in the star trials for the checker.
/// </summary>
public sealed class StarThresholdRun(ContentFolder folder, FairnessOptions options, TextWriter output)
{
    /// <summary>The number of levels whose thresholds could not be set: no win measured, or errors logged in play.</summary>
    public int Run()
    {
        var measured = new FairnessRun(folder, options).Run();
        var kept = File.Exists(folder.StarTrialsPath)
            ? StarTrialsFile.Read(File.ReadAllText(folder.StarTrialsPath), problem => output.WriteLine($"left out: {problem}"))
            : [];
        var failed = 0;
        foreach (var level in measured)
        {
            var key = $"{LevelManifest.Folder}/{level.Name}.json";
            if (level.Errors.Count > 0)
            {
                failed++;
                output.WriteLine($"FAIL  level {level.Level} {level.Name}: the game logged errors while it was played, its thresholds are left as they were: {string.Join("; ", level.Errors)}");
                continue;
            }

            if (level.ChooseStarThresholds() is not { } thresholds)
            {
                failed++;
                output.WriteLine($"FAIL  level {level.Level} {level.Name}: no win at middle skill, its thresholds are left as they were");
                continue;
            }

            WriteThresholds(level.Name, key, thresholds);
            var fingerprint = LevelFingerprint.Of(folder.ReadKey(key)!);
            kept[level.Name] = [.. level.Trials.Select(trial => new StarTrial(level.Name, fingerprint, trial.MaxLevelScore, trial.Seed, trial.Won, trial.Score))];
            output.WriteLine(Describe(level, thresholds));
        }

        File.WriteAllText(folder.StarTrialsPath, StarTrialsFile.Write(kept.OrderBy(entry => entry.Key, StringComparer.Ordinal).SelectMany(entry => entry.Value.OrderBy(trial => trial.Seed))));
        return failed;
    }

    /// <summary>Into the grid, which then makes the record again; a level written only as a record gets them in its record.</summary>
    private void WriteThresholds(string name, string key, float[] thresholds)
    {
        var grid = folder.GridPath(name);
        if (File.Exists(grid))
        {
            var text = LevelTextGrid.WithStarsPercent(File.ReadAllText(grid), thresholds);
            File.WriteAllText(grid, text);
            var parsed = LevelTextGrid.Parse(text);
            if (parsed.Errors.Count > 0)
            {
                throw new InvalidDataException($"{Path.GetFileName(grid)}: {string.Join("; ", parsed.Errors)}");
            }

            File.WriteAllText(folder.LevelPath(name + ".json"), parsed.Data.ToJson() + "\n");
            return;
        }

        var record = BallLevelDataFormat.FromJson(folder.ReadKey(key) ?? string.Empty);
        record.starsPercent = thresholds;
        File.WriteAllText(folder.LevelPath(name + ".json"), record.ToJson() + "\n");
    }

    private static string Describe(LevelFairness level, float[] thresholds)
    {
        var wins = level.WinningScores;
        var stars = wins.Select(score => StarThresholds.StarsFor(thresholds, score, level.MaxLevelScore)).ToList();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"level {level.Level,3} {level.Name}: starsPercent {string.Join(' ', thresholds.Select(t => t.ToString("0.0####", CultureInfo.InvariantCulture)))} over {wins.Count} wins scoring {wins.Min()}-{wins.Max()}: {stars.Count(s => s == 1)}/{stars.Count(s => s == 2)}/{stars.Count(s => s == 3)} wins with 1/2/3 stars");
    }
}
