/*
 * Holds the shipped content to the rules a player would notice, by reading the manifest, the level
 * records and the text grids from the build output. Most journey tests load the levels through
 * Journey, in manifest order, and count or compare features with Kinds, Rows and SpecialFamily.
 * Numbers in failure messages start at 1. The last test leaves the content alone and gives
 * LevelManifest.Parse bad manifests.
 */
using GameComponents.BallTypes;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;

namespace Game.Tests.Levels;

/// <summary>The levels that ship with the game, read from the content copied next to the tests.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly ContentFolder Content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Every_level_in_the_manifest_passes_the_checker()
    {
        var reports = new LevelCheckRun(new BallCatalog(), Content).Run();
        // Assert.All passes on an empty list, so a minimum count guards against content that was
        // not copied.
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
            // The record must equal what its grid generates, so a change to a grid needs its JSON
            // written again. A missing record reads as null and fails here; TrimEnd forgives a
            // final newline in the file.
            Assert.Equal(LevelTextGrid.Parse(File.ReadAllText(grid)).Data.ToJson(), Content.ReadKey(key)?.TrimEnd());
        }
    }

    [Fact]
    public void The_first_level_starts_gently_with_three_colours()
    {
        // Parse reports errors through the callback, so a bad manifest fails the test at once
        // instead of giving a shorter list.
        var keys = LevelManifest.Parse(Content.ReadKey(LevelManifest.Key), message => Assert.Fail(message));
        var first = BallLevelDataFormat.FromJson(Content.ReadKey(keys[0])!);
        Assert.Equal(3, first.ballsData!.Select(b => b.ballTypeId).Distinct().Count());
        // The shots must number at least half the balls: a board of 30 balls needs 15 or more.
        Assert.True(first.ballCount * 2 >= first.ballsData!.Count, "level 1 should leave slack");
    }

    [Fact]
    public void The_journey_shows_every_ball_type_in_at_least_three_levels()
    {
        var levels = Journey();
        Assert.True(levels.Count >= 120, $"only {levels.Count} levels");
        var catalog = new BallCatalog();
        Assert.All(catalog.All, type =>
        {
            var count = levels.Count(level => level.ballsData!.Exists(ball => ball.ballTypeId == type.Id));
            Assert.True(count >= 3, $"'{type.Id}' is in {count} levels");
        });
    }

    [Fact]
    public void Turning_boards_star_levels_and_boards_held_by_one_ball_come_back_through_the_journey()
    {
        var levels = Journey();
        Assert.True(levels.Count(level => level.canRotate) >= 8, "fewer than eight turning boards");
        Assert.True(levels.Count(level => level.ballsData!.Exists(ball => ball.ballTypeId == BallTypeNames.Star)) >= 8, "fewer than eight star levels");
        Assert.True(levels.Count(level => level.sourceBallType == SourceBallType.TargetBall) >= 5, "fewer than five boards held by one ball");
    }

    [Fact]
    public void Each_special_ball_first_comes_alone_on_its_level()
    {
        // Collects the special families met so far, so the result depends on walking the levels in
        // manifest order.
        var seen = new HashSet<string>();
        foreach (var (level, number) in Journey().Select((level, index) => (level, index + 1)))
        {
            // SpecialFamily.Of gives null for a ball without a family, and OfType drops those
            // nulls.
            var specials = level.ballsData!.Select(ball => SpecialFamily.Of(ball.ballTypeId)).OfType<string>().ToHashSet();
            var fresh = specials.Except(seen).ToList();
            // A level may mix specials only if all of them were seen earlier. If Ice is known and
            // Cloud is new, a level with both fails, while one with Cloud alone passes.
            Assert.True(fresh.Count == 0 || specials.Count == 1, $"level {number} brings in {string.Join(", ", fresh)} among {string.Join(", ", specials)}");
            seen.UnionWith(specials);
        }
    }

    [Fact]
    public void Tall_boards_of_two_to_four_screens_and_levels_built_around_one_special_come_through_the_journey()
    {
        var levels = Journey();
        var tall = levels.Count(level => Rows(level) >= 24 && Rows(level) <= 48);
        Assert.True(tall >= 20, $"{tall} tall levels");
        // Finds each level's most frequent special family. DefaultIfEmpty supplies a (null, 0)
        // pair for levels without specials, because MaxBy throws on an empty sequence of value
        // tuples; the filter of five or more then removes that pair.
        var themed = levels.Select(level => level.ballsData!.Select(ball => SpecialFamily.Of(ball.ballTypeId)).OfType<string>().GroupBy(family => family).Select(group => (group.Key, Count: group.Count())).DefaultIfEmpty().MaxBy(group => group.Count))
            .Where(most => most.Count >= 5)
            .Select(most => most.Key)
            .ToHashSet();
        Assert.True(themed.IsSupersetOf([BallTypeNames.Ice, BallTypeNames.Cloud, BallTypeNames.Rocket]), "built around one special: " + string.Join(", ", themed));
    }

    [Fact]
    public void Every_level_reads_as_a_design()
    {
        var catalog = new BallCatalog();
        Assert.All(Journey().Select((level, index) => (level, index)), entry =>
            Assert.True(LevelDesignScore.Of(entry.level, catalog).LooksDesigned, $"level {entry.index + 1}: {LevelDesignScore.Of(entry.level, catalog).Describe()}"));
    }

    [Fact]
    public void Neighbouring_levels_differ_in_their_board_or_their_balls()
    {
        var levels = Journey();
        for (var i = 1; i < levels.Count; i++)
        {
            // Levels are alike only when both the kinds and the row count match, so a change in
            // either is enough.
            Assert.False(Kinds(levels[i - 1]).SetEquals(Kinds(levels[i])) && Rows(levels[i - 1]) == Rows(levels[i]), $"levels {i} and {i + 1} are alike");
        }
    }

    /// <summary>
    /// The extra word makes turning part of the set, so two levels with the same balls still differ
    /// when only one of them turns.
    /// </summary>
    private static HashSet<string> Kinds(BallLevelDataFormat level) =>
        [.. level.ballsData!.Select(ball => ball.ballTypeId), level.canRotate ? "turning" : "still"];

    /// <summary>
    /// Rounding keeps tiny float differences in Y from counting as extra rows; real rows lie about
    /// 0.87 apart.
    /// </summary>
    private static int Rows(BallLevelDataFormat level) =>
        level.ballsData!.Select(ball => MathF.Round(ball.position.Y, 2)).Distinct().Count();

    private static List<BallLevelDataFormat> Journey() =>
        [.. LevelManifest.Parse(Content.ReadKey(LevelManifest.Key), message => Assert.Fail(message)).Select(key => BallLevelDataFormat.FromJson(Content.ReadKey(key)!))];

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
        // Errors may name the refused entry, but its control characters must not reach the
        // message.
        Assert.DoesNotContain(errors, error => error.Any(char.IsControl));
    }
}
