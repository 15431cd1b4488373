/*
 * Run reads the manifest, then the star trials, then takes the level keys in manifest order, and
 * returns one flat list of reports. The record check gates the design score and the star check, so
 * those two only see a record in which it found no problem. A listed level gets a report even when
 * nothing is wrong with it, whereas the manifest, the trials and the stray grids get one only when
 * there is something to say.
 */
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace GameComponents.Levels.Checking;

/// <summary>
/// Checks every level the manifest lists, with its star thresholds against the play they were measured
/// from; problems of the manifest and of the star trials are reported as their own entries.
/// </summary>
/// <param name="checkStars">False while levels are still being laid out and have no thresholds yet.</param>
public sealed class LevelCheckRun(BallCatalog catalog, ContentFolder folder, bool checkStars = true)
{
    public List<LevelReport> Run()
    {
        var manifestProblems = new List<string>();
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), manifestProblems.Add);
        var reports = new List<LevelReport>();
        if (manifestProblems.Count > 0)
        {
            reports.Add(new LevelReport(LevelManifest.Key, manifestProblems));
        }

        var trialProblems = new List<string>();
        // An absent file is not reported here: the lookups below then give null, and
        // LevelStarCheck reports a level that has thresholds as lacking measured play.
        var trials = checkStars && File.Exists(folder.StarTrialsPath)
            ? StarTrialsFile.Read(File.ReadAllText(folder.StarTrialsPath), trialProblems.Add)
            : [];
        if (trialProblems.Count > 0)
        {
            reports.Add(new LevelReport(StarTrialsFile.FileName, trialProblems));
        }

        var checker = new LevelRecordChecker(catalog);
        foreach (var key in keys)
        {
            var json = folder.ReadKey(key);
            var problems = checker.Check(json);
            var design = problems.Count == 0 ? DesignProblems(json!) : [];
            // Trials are keyed by bare level name, so a key ending in "a/b.json" looks up "b".
            var stars = checkStars && problems.Count == 0 ? LevelStarCheck.Check(json, trials.GetValueOrDefault(Path.GetFileNameWithoutExtension(key))) : [];
            reports.Add(new LevelReport(key, [.. problems, .. design, .. stars]));
        }

        var listed = keys.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        var strays = folder.GridFiles().Select(Path.GetFileNameWithoutExtension).Where(name => !listed.Contains(name)).ToList();
        if (strays.Count > 0)
        {
            // The empty problem list keeps strays from failing the check, so a grid can be drawn
            // before its level is listed.
            reports.Add(new LevelReport($"{LevelManifest.Folder}/{ContentFolder.GridFolder}", [])
            {
                Warnings = [.. strays.Select(name => $"{name}.txt is not in {LevelManifest.Key}: no player will see it until the manifest lists {name}.json")],
            });
        }

        return reports;
    }

    private IReadOnlyList<string> DesignProblems(string json)
    {
        var score = LevelDesignScore.Of(BallLevelDataFormat.FromJson(json), catalog);
        return score.LooksDesigned
            ? []
            : [$"its {score.Describe()} is what random colours score: lay the colours out as a pattern or a picture (at least {LevelDesignScore.NoiseLimit:0.00} on one of the three)"];
    }
}
