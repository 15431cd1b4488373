/*
 * Plays a generated board for each size as the first level of the level scene and times single
 * frames with a stopwatch. Each size gets its own host, on which DropOnce runs once for the cold
 * figures and then repeatedly for the warm ones, restarting the level each time. DropOnce waits
 * for the board to fill, times idle frames, destroys the anchors and steps frames until the
 * effects end. MakeRecord and DropOnce must agree on AnchorCount, or DropOnce throws.
 */
using System.Diagnostics;
using System.Numerics;
using App.Composition;
using App.Scenes.Level;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Benchmarks.Board;

/// <summary>
/// The whole level scene with boards of 1,000, 3,000 and 5,000 balls hanging from ten balls: the ten
/// are destroyed and all the others drop at once. Prints, per size, the frame in which they leave the
/// board and the worst frame from the first burst until the last falling ball has burst, the first time
/// in the process (cold) and once every path has run (warm), and the idle frame on that board. Between
/// frames the managed heap is kept as the window keeps it, and the worst frame's collections are shown.
/// </summary>
public sealed class BigDropBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private static readonly int[] BallCounts = [1000, 3000, 5000];
    private const int AnchorCount = 10;
    private const int WarmRuns = 5;
    private const int IdleFrames = 240;

    public string Name => "BigDrop";

    public void Run(TextWriter output)
    {
        foreach (var ballCount in BallCounts)
        {
            Measure(ballCount, output);
        }
    }

    private static void Measure(int ballCount, TextWriter output)
    {
        var content = new DirectoryTextAssetSource(Path.Combine(AppContext.BaseDirectory, "content"));
        var source = new FirstLevelReplaced(content, MakeRecord(ballCount).ToJson());
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null, Backend = new HeapKeptBackend(540, 960), TextAssets = source });
        var scene = AppRoot.Create(host).Flow.OpenLevelScene();

        // This run has to come before the warm loop, because it is the one that pays for whatever
        // this host does for the first time.
        var cold = DropOnce(host, scene, ballCount, out var idle);
        output.WriteLine(
            $"{ballCount,5} balls, cold: drop frame {cold.DropFrame.TotalMilliseconds:F2} ms, worst frame {cold.Worst.TotalMilliseconds:F2} ms " +
            $"(of it {cold.WorstPause.TotalMilliseconds:F2} ms collecting) " +
            $"({cold.Dropped} balls dropped, {cold.Frames} frames); idle frame {idle.TotalMicroseconds:F0} µs (median)");
        var dropFrames = new List<double>();
        var worstFrames = new List<double>();
        var worstPauses = new List<double>();
        for (var run = 0; run < WarmRuns; run++)
        {
            // Each run overwrites idle, so the warm line prints the idle median of the last run
            // only.
            var warm = DropOnce(host, scene, ballCount, out idle);
            dropFrames.Add(warm.DropFrame.TotalMilliseconds);
            worstFrames.Add(warm.Worst.TotalMilliseconds);
            worstPauses.Add(warm.WorstPause.TotalMilliseconds);
        }

        output.WriteLine($"{ballCount,5} balls, warm over {WarmRuns} runs: drop frame {Spread(dropFrames)} ms, worst frame {Spread(worstFrames)} ms (of it collecting {Spread(worstPauses)} ms); idle frame {idle.TotalMicroseconds:F0} µs (median)");
    }

    private static string Spread(List<double> values)
    {
        // Sorts the caller's list in place; with five runs the median is the element at index 2.
        values.Sort();
        return $"min {values[0]:F2} / median {values[values.Count / 2]:F2} / max {values[^1]:F2}";
    }

    private static (TimeSpan DropFrame, TimeSpan Worst, TimeSpan WorstPause, int Dropped, int Frames) DropOnce(GameHost host, LevelScene scene, int ballCount, out TimeSpan idle)
    {
        scene.Flow.Play(0);
        // Waiting for the full ball count as well as the started flag keeps a board still being
        // filled from being measured. The limit is 1,800 frames, 30 seconds of game time.
        if (!host.RunUntil(() => scene.Controller.GameStarted && scene.Board.Board.Balls.Length == ballCount, 60 * 30, FrameTime))
        {
            throw new InvalidOperationException("The benchmark level did not start.");
        }

        // Two seconds of game time pass untimed, so that the idle median is not taken from the
        // frames right after the start.
        host.RunFrames(120, FrameTime);
        idle = MedianFrame(host);
        var board = scene.Board.Board;
        // The list is made before anything is destroyed, so it stays fixed while the board
        // changes.
        var anchors = board.Balls.Where(board.IsSourceBall).ToList();
        if (anchors.Count != AnchorCount)
        {
            throw new InvalidOperationException($"The board hangs from {anchors.Count} balls, not {AnchorCount}.");
        }

        scene.Board.Destroy.AddToDestroy(anchors);
        var worst = TimeSpan.Zero;
        var worstPause = TimeSpan.Zero;
        var dropFrame = TimeSpan.Zero;
        var frames = 0;
        var watch = new Stopwatch();
        // Bursting and falling are tracked separately, so the loop runs while either goes on.
        // After 1,800 frames it gives up without an error and returns what it has measured so far.
        while ((scene.Board.Destroy.Destroying || scene.Board.Drop.Effecting) && frames < 60 * 30)
        {
            var onBoard = board.ActiveBalls.Count;
            // The runtime's pause total only grows, so the difference across the frame is that
            // frame's own collecting time. It is read before the watch restarts to keep the call
            // out of the measurement.
            var pausedBefore = GC.GetTotalPauseDuration();
            watch.Restart();
            host.RunFrame(FrameTime);
            var elapsed = watch.Elapsed;
            if (elapsed > worst)
            {
                worst = elapsed;
                worstPause = GC.GetTotalPauseDuration() - pausedBefore;
            }

            // The drop frame is the one that begins with at least all the hanging balls active and
            // ends with none: for 1,000 balls, from 990 or more to 0. If no frame does this, the
            // reported time stays zero.
            if (onBoard >= ballCount - AnchorCount && board.ActiveBalls.Count == 0)
            {
                dropFrame = elapsed;
            }

            frames++;
        }

        // Balls still on the board are subtracted, so a complete drop of 1,000 gives 1,000 - 10 -
        // 0 = 990.
        return (dropFrame, worst, worstPause, ballCount - AnchorCount - board.Balls.Length, frames);
    }

    private static TimeSpan MedianFrame(GameHost host)
    {
        var times = new List<TimeSpan>(IdleFrames);
        var watch = new Stopwatch();
        for (var i = 0; i < IdleFrames; i++)
        {
            watch.Restart();
            host.RunFrame(FrameTime);
            times.Add(watch.Elapsed);
        }

        times.Sort();
        // With 240 frames this is index 120, the upper of the two middle values.
        return times[times.Count / 2];
    }

    /// <summary>Ten balls on the top row hold everything; the rest hang below them in full rows of mixed colours.</summary>
    private static BallLevelDataFormat MakeRecord(int ballCount)
    {
        var radius = new GameComponents.BallTypes.BallCatalog().BallConfig.BallRadius;
        string[] colours = ["Red", "Blue", "Green", "Yellow", "Purple", "Orange"];
        var balls = new List<BallData>(ballCount);
        for (var row = 0; balls.Count < ballCount; row++)
        {
            var y = -row;
            // Row 0 is even and starts at x = 0, so stopping at 10 gives exactly the ten anchors.
            // Odd rows start at x = 1.
            var last = row == 0 ? AnchorCount : PlayField.Columns;
            for (var x = (y & 1) != 0 ? 1 : 0; x < last && balls.Count < ballCount; x++)
            {
                var local = GridGeometry.GridToLocal(new GridPosition(x, y), radius);
                // The colour index moves by one per cell and by two per row, so neighbours within
                // a row always differ: row 1, x = 1 gives 3, Yellow.
                balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = colours[(x + (row * 2)) % colours.Length] });
            }
        }

        return new BallLevelDataFormat
        {
            ballCount = 50,
            ballsData = balls,
            sourceBallData = new Vector2(0f, -GridGeometry.YSpace(radius) / 2f),
        };
    }
}
