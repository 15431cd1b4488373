/*
 * Follows a tiny level set through the whole thresholds workflow in a temporary content folder.
 * The steps build on each other: the levels first fail only for want of star thresholds, the run
 * then writes thresholds and trials, the checker passes, and an edited level makes its thresholds
 * stale again. Later steps read the files that earlier ones wrote, so their order matters.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using LevelChecker;
using Tests.Shared.Content;

namespace App.Tests.LevelTools;

/// <summary>The thresholds verb, whose bot plays the levels in the shipped level scene.</summary>
public sealed class StarThresholdRunTests
{
    [Fact]
    public void The_thresholds_verb_measures_a_level_set_writes_its_thresholds_and_the_checker_then_passes_it_until_a_level_changes()
    {
        var root = Path.Combine(Path.GetTempPath(), $"stars-{Guid.NewGuid():N}");
        try
        {
            var folder = TinyContent.Create(root, ("level_001", "# three colours\nballCount: 20\nicon: Penguin\nrows:\nR R G G B B B G G R R\n R G G B B B B G G R"), ("level_002", "ballCount: 20\nicon: Penguin\nrows:\nB B R R G G G R R B B\n B R R G G G G R R B"));
            var output = new StringWriter();
            // Six games per level, played with seeds 1 to 6 as the trials file must show further
            // down, shared between two jobs.
            var options = new FairnessOptions(6, 1, int.MaxValue, root) { Jobs = 2 };
            // Without the star check the levels have no problems, which proves that the one found
            // by the next check comes from the missing thresholds alone.
            Assert.All(new LevelCheckRun(new BallCatalog(), folder, checkStars: false).Run(), report => Assert.Empty(report.Problems));
            Assert.All(new LevelCheckRun(new BallCatalog(), folder).Run(), report => Assert.Contains("no star thresholds", Single(report.Problems)));

            Assert.Equal(0, new StarThresholdRun(folder, options, output).Run());

            var reports = new LevelCheckRun(new BallCatalog(), folder).Run();
            Assert.All(reports, report => Assert.True(report.Problems.Count == 0, $"{report.Name}: {string.Join("; ", report.Problems)}"));
            var grid = File.ReadAllText(folder.GridPath("level_001"));
            // The run adds its line after the existing header, so the author's comment and
            // settings must survive at the top.
            Assert.StartsWith("# three colours\nballCount: 20\nicon: Penguin\nstarsPercent: ", grid, StringComparison.Ordinal);
            Assert.Equal(LevelTextGrid.Parse(grid).Data.ToJson(), folder.ReadKey("levels/level_001.json")!.TrimEnd());
            var trials = StarTrialsFile.Read(File.ReadAllText(folder.StarTrialsPath), message => Assert.Fail(message));
            Assert.Equal([1, 2, 3, 4, 5, 6], trials["level_002"].Select(trial => trial.Seed));

            // Only the start of the first row matches, so a single ball changes colour.
            File.WriteAllText(folder.GridPath("level_002"), File.ReadAllText(folder.GridPath("level_002")).Replace("B B R R", "B B R Y", StringComparison.Ordinal));
            // The JSON is rebuilt from the edited grid so that the two still agree. Otherwise the
            // checker could report that mismatch too, and Single would fail on a second problem.
            File.WriteAllText(folder.LevelPath("level_002.json"), LevelTextGrid.Parse(File.ReadAllText(folder.GridPath("level_002"))).Data.ToJson());

            var stale = new LevelCheckRun(new BallCatalog(), folder).Run().Single(report => report.Name == "levels/level_002.json");
            Assert.Contains("another version of the level", Single(stale.Problems));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Fails on no problem as well as on several, so each caller also checks that nothing else is
    /// wrong.
    /// </summary>
    private static string Single(IReadOnlyList<string> problems) => Assert.Single(problems);
}
