/*
 * Times three operations on one 1000-ball board: building it from JSON, looking up a ball by cell,
 * and collecting its colours. The queries run on the board left by the last build, so the build
 * step has to come first.
 */
using System.Diagnostics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Benchmarks.Board;

/// <summary>Building a 1,000-ball level from its record, and the board queries that scan every ball.</summary>
public sealed class BoardBuildBenchmark : IBenchmark
{
    private const int BallCount = 1000;
    private const int BuildRuns = 20;

    public string Name => "BoardBuild";

    public void Run(TextWriter output)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null });
        var catalog = new BallCatalog();
        var board = BenchBoard.Create(host, catalog);
        var record = BenchBoard.MakeRecord(catalog, BallCount);
        var json = record.ToJson();

        // One untimed build takes the first-use costs, so the average covers repeated builds.
        board.Setup(BallLevelDataFormat.FromJson(json));
        var build = Measure(BuildRuns, () => board.Setup(BallLevelDataFormat.FromJson(json)));
        output.WriteLine($"build {BallCount}-ball level from its record (parse + setup): {build.TotalMilliseconds / BuildRuns:F2} ms");

        // Cells are worked out beforehand so that the timing below holds lookups and not the
        // conversion.
        var cells = board.Balls.Select(b => board.BallLevel!.LocalPositionToGridPosition(b.LocalPosition)).ToArray();
        var found = 0;
        // One run already makes a lookup per ball, so the total is divided by the number of cells.
        var getBall = Measure(1, () =>
        {
            foreach (var cell in cells)
            {
                found += board.GetBall(cell) is null ? 0 : 1;
            }
        });
        output.WriteLine($"GetBall on that board: {getBall.TotalMicroseconds / cells.Length:F1} µs per call ({found} of {cells.Length} found)");

        const int colourRuns = 200;
        var colours = 0;
        var allColours = Measure(colourRuns, () => colours = board.GetAllColorBallType().Count);
        output.WriteLine($"GetAllColorBallType on that board: {allColours.TotalMicroseconds / colourRuns:F1} µs per call ({colours} colours)");
    }

    /// <summary>
    /// Returns the total for all runs; callers divide it themselves.
    /// </summary>
    private static TimeSpan Measure(int runs, Action action)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            action();
        }

        return watch.Elapsed;
    }
}
