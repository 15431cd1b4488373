/*
 * Reads the manifest, runs each level it names through one shared LevelRecordChecker, and returns
 * the reports for Program.Check to print and count.
 */
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;

namespace LevelChecker;

/// <summary>Checks every level the manifest lists; manifest problems are reported as their own entry.</summary>
public sealed class LevelCheckRun(BallCatalog catalog, ContentFolder folder)
{
    public List<LevelReport> Run()
    {
        var manifestProblems = new List<string>();
        // Problems are collected instead of thrown, so the levels whose keys were still returned
        // get checked too.
        var keys = LevelManifest.Parse(folder.ReadKey(LevelManifest.Key), manifestProblems.Add);
        var reports = new List<LevelReport>();
        // A manifest without problems adds no entry, so it counts in the totals only when it
        // fails.
        if (manifestProblems.Count > 0)
        {
            reports.Add(new LevelReport(LevelManifest.Key, manifestProblems));
        }

        var checker = new LevelRecordChecker(catalog);
        foreach (var key in keys)
        {
            reports.Add(new LevelReport(key, checker.Check(folder.ReadKey(key))));
        }

        return reports;
    }
}
