/*
 * Follows star thresholds from measured wins to the finished level: choosing them, turning a score
 * into stars, writing them into a grid header, storing the trials and checking the result. A
 * threshold is a share of the level's maximum score and may exceed 1. LevelStarCheck ties
 * thresholds to trials through a fingerprint of the level, which must ignore the thresholds
 * themselves, or setting them would make the trials out of date.
 */
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.Levels.Checking;
using GameComponents.Levels.Fairness;

namespace Game.Tests.Levels;

public sealed class StarThresholdsTests
{
    private const int MaxScore = 600;

    /// <summary>
    /// Columns are the number of wins, then how many earn one, two and three stars. A single win
    /// gets two stars, since giving it three would put all the wins, more than half, at the top.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 10, 10)]
    [InlineData(20, 7, 6, 7)]
    [InlineData(3, 1, 1, 1)]
    [InlineData(1, 0, 1, 0)]
    public void Distinct_scores_give_one_star_to_every_win_and_three_to_about_the_best_third_but_never_to_more_than_half(int wins, int one, int two, int three)
    {
        // Scores climb in steps of 12, so there are no ties and the split depends on the count
        // alone.
        var scores = Enumerable.Range(0, wins).Select(i => 800 + (i * 12)).ToList();

        var thresholds = StarThresholdChooser.Choose(scores, MaxScore)!;

        Assert.Null(StarThresholds.Problem(thresholds));
        Assert.Equal((0, one, two, three), Spread(thresholds, scores));
    }

    /// <summary>
    /// Equal scores cannot be split by a threshold. Four of six wins at 950 would be more than
    /// half, so they drop to two stars; three of six is exactly half and may keep three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 900, 900, 900, 900, 900, 900 }, 0, 0, 6, 0)]
    [InlineData(new[] { 700, 800, 950, 950, 950, 950 }, 0, 2, 4, 0)]
    [InlineData(new[] { 700, 800, 900, 950, 950, 950 }, 0, 2, 1, 3)]
    [InlineData(new[] { 700, 800, 810, 820, 950, 950, 950 }, 0, 2, 2, 3)]
    public void Ties_never_let_more_than_half_the_wins_reach_three_stars(int[] scores, int none, int one, int two, int three)
    {
        var thresholds = StarThresholdChooser.Choose(scores, MaxScore)!;

        Assert.Null(StarThresholds.Problem(thresholds));
        var spread = Spread(thresholds, scores);
        Assert.Equal((none, one, two, three), spread);
        Assert.True(spread.Three * 2 <= scores.Length, $"{spread.Three} of {scores.Length} wins earn three stars");
    }

    [Fact]
    public void Without_a_win_there_is_nothing_to_set_the_thresholds_from()
    {
        Assert.Null(StarThresholdChooser.Choose([], MaxScore));
        // A maximum score of zero gives no scale for a threshold, so the answer is null even with
        // a win.
        Assert.Null(StarThresholdChooser.Choose([500], 0));
    }

    /// <summary>
    /// Reaching a threshold is enough: 180 / 600 is 0.3 and earns a star, while 179 does not. The
    /// last row passes four thresholds at 0.5 and still gets three stars, the most a score can
    /// earn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 179, 0)]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 180, 1)]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, 1000, 3)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f }, 300, 3)]
    public void A_score_earns_a_star_for_each_threshold_its_progress_reaches(float[] thresholds, int score, int stars) =>
        Assert.Equal(stars, StarThresholds.StarsFor(thresholds, score, MaxScore));

    [Fact]
    public void The_thresholds_go_into_the_grid_header_and_read_back_as_written()
    {
        const string grid = "# Level 9: a test\nballCount: 12\nrows:\nR R G\n G G";
        // The grid has no starsPercent line yet, so this call adds one just before the rows; the
        // next call must replace that line, not add a second.
        var first = LevelTextGrid.WithStarsPercent(grid, [0.71349f, 1.2f, 1.40063f]);
        var again = LevelTextGrid.WithStarsPercent(first, [0.5f, 0.75f, 1.0625f]);

        Assert.Equal("# Level 9: a test\nballCount: 12\nstarsPercent: 0.71349 1.2 1.40063\nrows:\nR R G\n G G", first);
        Assert.Equal(first.Replace("0.71349 1.2 1.40063", "0.5 0.75 1.0625", StringComparison.Ordinal), again);
        Assert.Equal([0.5f, 0.75f, 1.0625f], LevelTextGrid.Parse(again).Data.starsPercent!);
    }

    [Fact]
    public void The_star_trials_read_back_and_a_broken_line_is_reported()
    {
        var trials = new[] { new StarTrial("level_001", "ab12", 630, 1, true, 1276), new StarTrial("level_001", "ab12", 630, 2, false, 400), new StarTrial("level_002", "cd34", 600, 1, true, 900) };
        var problems = new List<string>();

        var read = StarTrialsFile.Read(StarTrialsFile.Write(trials) + "level_003,ef,600,x,1,5\n", problems.Add);

        Assert.Equal(trials, read.Values.SelectMany(list => list));
        Assert.Contains(problems, problem => problem.Contains("line 5", StringComparison.Ordinal));
        var wrongHeader = new List<string>();
        Assert.Empty(StarTrialsFile.Read("level,seed\n", wrongHeader.Add));
        Assert.Contains("does not start with the header", Single(wrongHeader));
    }

    [Fact]
    public void The_checker_refuses_thresholds_that_are_missing_out_of_date_or_share_the_wins_badly()
    {
        // With the maximum of 75 used in the trials below, these thresholds fall at 75, 112.5 and
        // 135 points. Scores of 80, 120 and 140 therefore earn one, two and three stars.
        var json = LevelTextGrid.Parse("ballCount: 12\nstarsPercent: 1 1.5 1.8\nrows:\nR R G\n G G").Data.ToJson();
        var fingerprint = LevelFingerprint.Of(json);
        StarTrial[] Wins(string record, params int[] scores) => [.. scores.Select((score, i) => new StarTrial("level_001", record, 75, i + 1, true, score))];

        Assert.Empty(LevelStarCheck.Check(json, Wins(fingerprint, 80, 120, 140)));
        Assert.Contains("no star thresholds", Single(LevelStarCheck.Check(LevelTextGrid.Parse("ballCount: 12\nrows:\nR R G").Data.ToJson(), Wins(fingerprint, 80))));
        Assert.Contains("no measured play", Single(LevelStarCheck.Check(json, [])));
        Assert.Contains("another version of the level", Single(LevelStarCheck.Check(json, Wins("0123456789abcdef", 80, 120, 140))));
        // 70 lies under the first threshold of 75, so one win goes without a star.
        Assert.Contains("1 of 3 measured wins at middle skill earn no star", Single(LevelStarCheck.Check(json, Wins(fingerprint, 70, 120, 140))));
        // Both scores of 140 pass 135, so two of three wins, 67 %, earn three stars.
        Assert.Contains("67 % of the measured wins at middle skill earn three stars", Single(LevelStarCheck.Check(json, Wins(fingerprint, 80, 140, 140))));
        Assert.Contains("no measured win", Single(LevelStarCheck.Check(json, [new StarTrial("level_001", fingerprint, 75, 1, false, 500)])));
    }

    [Fact]
    public void The_fingerprint_follows_the_balls_and_settings_but_not_the_thresholds()
    {
        // The header goes straight in front of the rows line, so a header that is not empty must
        // end in a newline.
        string Json(string header, string rows) => LevelTextGrid.Parse($"ballCount: 12\n{header}rows:\n{rows}").Data.ToJson();

        var plain = LevelFingerprint.Of(Json(string.Empty, "R R G"));

        Assert.Equal(plain, LevelFingerprint.Of(Json("starsPercent: 1 2 3\n", "R R G")));
        Assert.NotEqual(plain, LevelFingerprint.Of(Json(string.Empty, "R R B")));
        Assert.NotEqual(plain, LevelFingerprint.Of(LevelTextGrid.Parse("ballCount: 13\nrows:\nR R G").Data.ToJson()));
    }

    private static string Single(IReadOnlyList<string> problems) => Assert.Single(problems);

    /// <summary>
    /// Counts how many scores earn each number of stars, using the same StarsFor as the game code,
    /// so the choice is tested by its effect and not by exact thresholds.
    /// </summary>
    private static (int None, int One, int Two, int Three) Spread(float[] thresholds, IEnumerable<int> scores)
    {
        var stars = scores.Select(score => StarThresholds.StarsFor(thresholds, score, MaxScore)).ToList();
        return (stars.Count(s => s == 0), stars.Count(s => s == 1), stars.Count(s => s == 2), stars.Count(s => s == 3));
    }
}
