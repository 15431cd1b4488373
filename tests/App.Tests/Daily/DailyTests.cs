/*
 * Covers the level of the day from its generation to its streak. The generator must give the same
 * level for a date under any culture, with boards that neither hang from long runs nor hold big
 * clusters, which Largest measures by flood fill. Other tests go through the command line: Run
 * plays a whole game in this process and returns its output, while bad dates and level files must
 * already be refused by Parse. The streak test records days directly in the game's variables.
 */
using System.Globalization;
using App.Tests.Support;
using GameComponents.Daily;

namespace App.Tests.Daily;

public sealed class DailyTests
{
    [Fact]
    public void One_date_gives_one_level_in_any_culture_and_the_next_date_another()
    {
        var date = new DateOnly(2025, 3, 14);
        var culture = CultureInfo.CurrentCulture;
        string other;
        try
        {
            // This culture has a default calendar in which the date falls in the year 1446, so a
            // generator that formats the date by the current culture would give another level.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            other = DailyLevelGenerator.Generate(date).ToJson();
        }
        finally
        {
            // Restored even when generation throws, so that the changed culture does not leak into
            // later code.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(DailyLevelGenerator.Generate(date).ToJson(), other);
        Assert.NotEqual(other, DailyLevelGenerator.Generate(date.AddDays(1)).ToJson());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void No_daily_board_of_sixty_days_hangs_from_a_few_balls_or_pops_in_big_clusters(int attempt)
    {
        var catalog = new GameComponents.BallTypes.BallCatalog();
        var largest = 0;
        for (var day = 0; day < 60; day++)
        {
            var record = DailyLevelGenerator.Generate(new DateOnly(2025, 1, 1).AddDays(day), attempt);
            // ToDictionary throws on a repeated key, so two balls in one cell fail the test as
            // well.
            var cells = record.ballsData!.ToDictionary(ball => GameComponents.GameView.BallStore.GridGeometry.LocalToGrid(new System.Numerics.Vector3(ball.position, 0f), catalog.BallConfig.BallRadius), ball => ball.ballTypeId);
            // The top row has to be full: the lookup throws if one of its 11 cells has no ball.
            var top = Enumerable.Range(0, 11).Select(x => cells[new GameComponents.GameView.BallStore.GridPosition(x, 0)]).ToList();
            // Neighbours are compared in pairs, 1 for equal, and the fold keeps the longest run
            // and the current one. For a a b b b the pairs are 1, 0, 1, 1, the current run goes 2,
            // 1, 2, 3 and the longest is 3.
            var runs = top.Zip(top.Skip(1), (a, b) => a == b ? 1 : 0).Aggregate((Longest: 1, Now: 1), (run, same) => same == 1 ? (Math.Max(run.Longest, run.Now + 1), run.Now + 1) : (run.Longest, 1)).Longest;

            Assert.True(runs <= 2, $"day {day}: the top row {string.Join(' ', top)} has a run of {runs}");
            largest = Math.Max(largest, Largest(cells));
            Assert.Empty(new GameComponents.Levels.Authoring.LevelImport(catalog).Findings(record));
        }

        // Five while any colour keeps clear of more; one more where none can.
        Assert.InRange(largest, 3, 6);
    }

    [Fact]
    public void The_daily_option_plays_the_same_level_twice_on_one_date_and_another_on_the_next()
    {
        var first = Run("--daily", "2025-03-14");
        var second = Run("--daily", "2025-03-14");
        var next = Run("--daily", "2025-03-15");

        Assert.StartsWith("level daily 2025-03-14: ", first);
        // The whole output is compared, so the outcome of the game has to repeat and not only the
        // level's name.
        Assert.Equal(first, second);
        Assert.StartsWith("level daily 2025-03-15: ", next);
    }

    /// <summary>
    /// A month without its zero, another order of the parts, and a day that February does not have.
    /// </summary>
    [Theory]
    [InlineData("2025-3-14")]
    [InlineData("14.03.2025")]
    [InlineData("2025-02-30")]
    public void A_date_not_written_as_the_calendar_has_it_is_refused(string date)
    {
        var error = new StringWriter();
        var (options, exitCode) = new AppCommandLine(120).Parse(["--daily", date], TextWriter.Null, error);

        Assert.Null(options);
        Assert.Equal(AppCommandLine.UsageExitCode, exitCode);
        Assert.Contains("--daily takes a date as YYYY-MM-DD", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_file_the_checks_refuse_exits_2_with_the_reason()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.File("hostile.json"), "{\"ballCount\": 5, \"ballsData\": [{\"position\": {\"x\": 0, \"y\": 0}, \"ballTypeId\": \"Nope\"}]}");
        var error = new StringWriter();

        // Parse itself reads and checks the level, so the refusal comes before a game is started.
        var (options, exitCode) = new AppCommandLine(120).Parse(["--headless", "--autoplay", "--play-file", folder.File("hostile.json")], TextWriter.Null, error);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        Assert.Contains("is refused: unknown ball identifier 'Nope'", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A lost day breaks the streak: won, lost, won leaves only the last day, and a single lost day
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, 3)]
    [InlineData(new[] { true, false, true }, 1)]
    [InlineData(new[] { false }, 0)]
    public void The_streak_counts_days_won_one_after_another(bool[] days, int streak)
    {
        using var host = TestHost.Create(new Engine.HostOptions { ConsoleLogLevel = null, Backend = new Engine.NullBackend(540, 960) });
        Packs.PackServices.Register(host);
        var variables = new App.Catalog.GameVariables(host);
        var start = new DateOnly(2025, 1, 1);
        for (var day = 0; day < days.Length; day++)
        {
            Assert.True(variables.Daily.RecordScored(start.AddDays(day), days[day], 100 + day));
            // The second result for a date is refused even though it is a win with a higher score.
            // If it replaced the first, the lost day of the last case would turn into a streak of
            // 1.
            Assert.False(variables.Daily.RecordScored(start.AddDays(day), true, 999));
        }

        var last = start.AddDays(days.Length - 1);
        Assert.Equal(streak, variables.Daily.StreakOn(last));
        // Two days after the last result a whole day has gone by unplayed, which ends the streak.
        Assert.Equal(0, variables.Daily.StreakOn(last.AddDays(2)));
        Assert.False(variables.Daily.CanScore(start), "a clock set back never opens a second scored attempt");
    }

    /// <summary>The most balls of one colour linked together.</summary>
    private static int Largest(Dictionary<GameComponents.GameView.BallStore.GridPosition, string> cells)
    {
        // Shared by all starts, so each cluster is walked once; a start that an earlier walk has
        // reached gets size 0 and changes nothing.
        var seen = new HashSet<GameComponents.GameView.BallStore.GridPosition>();
        var largest = 0;
        // Only balls whose identifier is one of the colours start a cluster, and since members
        // must match their start, other balls never join one.
        foreach (var start in cells.Keys.Where(cell => GameComponents.BallTypes.BallColor.All.Any(colour => colour.Id == cells[cell])))
        {
            var size = 0;
            var queue = new Queue<GameComponents.GameView.BallStore.GridPosition>();
            if (seen.Add(start))
            {
                queue.Enqueue(start);
            }

            while (queue.TryDequeue(out var at))
            {
                size++;
                GameComponents.GameView.BallStore.Utilities.LoopNeighbourGridPosition(at, next =>
                {
                    // A neighbour off the board has no entry and is skipped. Marking comes last in
                    // the condition, because a ball of another colour marked here could no longer
                    // start its own cluster.
                    if (cells.TryGetValue(next, out var id) && id == cells[start] && seen.Add(next))
                    {
                        queue.Enqueue(next);
                    }
                });
            }

            largest = Math.Max(largest, size);
        }

        return largest;
    }

    /// <summary>
    /// Both parsing and playing must give exit code 0, so a caller only sees the output of a run
    /// that succeeded.
    /// </summary>
    private static string Run(params string[] args)
    {
        var output = new StringWriter();
        var (options, exitCode) = new AppCommandLine(120).Parse(["--headless", "--autoplay", .. args], TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, exitCode);
        Assert.Equal(0, GameLauncher.Run(options!, _ => null, output));
        return output.ToString().Trim();
    }
}
