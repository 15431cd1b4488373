using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace LevelChecker;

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
            var stars = checkStars && problems.Count == 0 ? LevelStarCheck.Check(json, trials.GetValueOrDefault(Path.GetFileNameWithoutExtension(key))) : [];
            reports.Add(new LevelReport(key, [.. problems, .. stars]));
        }

        return reports;
    }
}
