/*
 * Runs the level checker over a throwaway content folder and reads the reports it returns. Each
 * test builds the folder with TinyContent, listing one level, then runs LevelCheckRun with star
 * checks off and looks at the problems or warnings.
 */
using GameComponents.BallTypes;
using GameComponents.Levels.Checking;
using Tests.Shared.Content;

namespace Game.Tests.Levels;

public sealed class LevelCheckRunTests : IDisposable
{
    private const string Designed = "ballCount: 20\nicon: Penguin\nrows:\nR R G G B B B G G R R\n R G G B B B B G G R";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own root and parallel runs
    /// cannot collide.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"check-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before creating it.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void A_grid_the_manifest_does_not_list_is_named_in_a_warning_that_fails_nothing()
    {
        var folder = TinyContent.Create(_root, ("level_001", Designed));
        // Writing the file directly leaves the manifest untouched, so this grid exists but is
        // unlisted.
        File.WriteAllText(folder.GridPath("level_777"), Designed);

        var reports = new LevelCheckRun(new BallCatalog(), folder, checkStars: false).Run();

        Assert.All(reports, report => Assert.Empty(report.Problems));
        var warning = Assert.Single(reports.SelectMany(report => report.Warnings));
        Assert.Equal("level_777.txt is not in levels/manifest.json: no player will see it until the manifest lists level_777.json", warning);
    }

    [Theory]
    [InlineData("R G B R G B R G B R G\n G B R G B R G B R G\nB R G B R G B R G B R", false)]
    [InlineData("R G B Y R B G Y R P G\n G R Y B Y P B R G Y\nP Y G R B P Y G B R Y", true)]
    [InlineData("R R G G B B B G G R R\n R G G B B B B G G R", false)]
    public void A_level_whose_colours_read_as_noise_is_refused_with_its_score(string rows, bool refused)
    {
        var folder = TinyContent.Create(_root, ("level_001", "ballCount: 20\nicon: Penguin\nrows:\n" + rows));

        var problems = new LevelCheckRun(new BallCatalog(), folder, checkStars: false).Run().Single().Problems;

        // Only the design score problem counts here; a row marked false may still report other
        // problems.
        Assert.Equal(refused, problems.Any(problem => problem.StartsWith("its design score ", StringComparison.Ordinal) && problem.Contains("is what random colours score", StringComparison.Ordinal)));
    }
}
