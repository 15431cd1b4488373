using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using LevelChecker;

namespace Game.Tests.Levels;

/// <summary>The levels that ship with the game, read from the content copied next to the tests.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly ContentFolder Content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Every_level_in_the_manifest_passes_the_checker()
    {
        var reports = new LevelCheckRun(new BallCatalog(), Content).Run();
        Assert.True(reports.Count >= 12, $"only {reports.Count} levels");
        Assert.All(reports, r => Assert.True(r.Problems.Count == 0, $"{r.Name}: {string.Join("; ", r.Problems)}"));
    }

    [Fact]
    public void Every_level_record_matches_its_text_grid()
    {
        var grids = Content.GridFiles().ToList();
        Assert.NotEmpty(grids);
        foreach (var grid in grids)
        {
            var key = $"{LevelManifest.Folder}/{Path.GetFileNameWithoutExtension(grid)}.json";
            Assert.Equal(LevelTextGrid.Parse(File.ReadAllText(grid)).Data.ToJson(), Content.ReadKey(key)?.TrimEnd());
        }
    }

    [Fact]
    public void The_first_level_starts_gently_with_three_colours()
    {
        var keys = LevelManifest.Parse(Content.ReadKey(LevelManifest.Key), message => Assert.Fail(message));
        var first = BallLevelDataFormat.FromJson(Content.ReadKey(keys[0])!);
        Assert.Equal(3, first.ballsData!.Select(b => b.ballTypeId).Distinct().Count());
        Assert.True(first.ballCount * 2 >= first.ballsData!.Count, "level 1 should leave slack");
    }

    [Theory]
    [InlineData("[\"../secret.json\"]")]
    [InlineData("[\"/etc/passwd.json\"]")]
    [InlineData("[\"sub\\\\x.json\"]")]
    [InlineData("[\"manifest.json\"]")]
    [InlineData("[\"level\\u0000.json\"]")]
    [InlineData("[\"lev\\nel.json\"]")]
    [InlineData("[\"level\\u001b[2J.json\"]")]
    [InlineData("[\"..json\"]")]
    [InlineData("[]")]
    [InlineData("{oops")]
    [InlineData("")]
    public void Manifest_entries_that_could_leave_the_levels_folder_are_refused(string manifest)
    {
        var errors = new List<string>();
        Assert.Empty(LevelManifest.Parse(manifest, errors.Add));
        Assert.NotEmpty(errors);
        Assert.DoesNotContain(errors, error => error.Any(char.IsControl));
    }
}
