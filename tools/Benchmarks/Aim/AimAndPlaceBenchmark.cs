/*
 * Times aiming and placing on boards of 100, 300 and 1000 balls and prints one line per size. Run
 * calls Measure twice for each size, and Measure builds its own host, board, effects and aim, so
 * no state passes between sizes. Within Measure the order matters: trajectories are timed first,
 * then allocations are counted over live aiming frames, then aiming is switched off before the
 * placement rounds, which set the board up again each time.
 */
using System.Diagnostics;
using System.Numerics;
using Benchmarks.Board;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;
using GameComponents.Levels;

namespace Benchmarks.Aim;

/// <summary>The aim and a matching placement on boards of growing size, and what one aiming frame allocates.</summary>
public sealed class AimAndPlaceBenchmark : IBenchmark
{
    private const int AimCalls = 2000;
    private const int PlaceRuns = 20;
    private const int WarmUpRuns = 3;
    private const int AimFrames = 600;
    private static readonly int[] Sizes = [100, 300, 1000];

    public string Name => "AimAndPlace";

    public void Run(TextWriter output)
    {
        // A whole pass first, so that every size is measured with the code already compiled at its final tier.
        foreach (var size in Sizes)
        {
            Measure(size, TextWriter.Null);
        }

        foreach (var size in Sizes)
        {
            Measure(size, output);
        }
    }

    private static void Measure(int size, TextWriter output)
    {
        using var host = new GameHost(new HostOptions { ConsoleLogLevel = null });
        var catalog = new BallCatalog();
        var red = catalog.Find(BallTypeNames.Red)!;
        var board = BenchBoard.Create(host, catalog);
        board.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        var (destroy, _) = AddEffects(host, board);
        var record = WithRedGroupAtTheBottom(catalog, size, out var placeCell);
        var ray = AddAim(host, board, catalog, red);
        board.Setup(record);
        var lowest = board.Balls.Min(b => b.WorldPosition.Y);
        // Starting four units below the lowest ball keeps the gap to the board the same however
        // many rows the size gives.
        var start = new Vector2(0f, lowest - 4f);

        var trajectoryPoints = 0;
        // Untimed round over the same directions as the timed one, which also draws the dots so
        // that their first use falls here.
        for (var i = 0; i < AimCalls; i++)
        {
            ray.ShowRay(red, ray.GetLineData(start, Direction(i)));
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < AimCalls; i++)
        {
            // Summing the counts uses each result and gives the average number of points for the
            // report.
            trajectoryPoints += ray.GetLineData(start, Direction(i)).Count;
        }

        var aimMicros = watch.Elapsed.TotalMicroseconds / AimCalls;

        var aiming = host.CreateObject("Player").AddComponent<AimEveryFrame>();
        aiming.ray = ray;
        aiming.ballType = red;
        aiming.start = start;
        // These frames aim straight up, the component's default direction, so that allocations of
        // the first frames stay out of the count below.
        host.RunFrames(AimFrames);
        // The counter covers the current thread alone, so work a frame did on another thread would
        // not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < AimFrames; i++)
        {
            aiming.direction = Direction(i);
            host.RunFrame(1 / 60f);
        }

        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AimFrames;
        // The component would otherwise go on computing a trajectory in every frame of the
        // placement rounds and add to the removal time.
        aiming.SceneObject.SetActive(false);
        ray.Hide();

        double placeMicros = 0, removeMicros = 0;
        var matched = 0;
        // Runs -3, -2 and -1 warm up and are not summed; runs 0 to 19 are the twenty that the
        // averages divide by.
        for (var run = -WarmUpRuns; run < PlaceRuns; run++)
        {
            // The previous round removed the red group, so the record is set up again to give
            // every round the same board.
            board.Setup(record);
            host.RunFrame(1 / 60f);
            var target = board.storeTransform!.TransformPoint(board.BallLevel!.GridPositionToLocalPosition(placeCell));
            watch.Restart();
            board.Place(red, target);
            var placed = watch.Elapsed.TotalMicroseconds;
            // Counted after placing and before the removal runs, outside both timings; the report
            // shows the last round's count.
            matched = board.Balls.Count(destroy.CheckBallWillBeDestroy);
            watch.Restart();
            // Steps of 0.05 s, at most 200 of them, cap the wait at 10 s of game time; the
            // stopwatch measures the real time they take.
            host.RunUntil(() => !destroy.Destroying, 200, 0.05f);
            if (run >= 0)
            {
                placeMicros += placed;
                removeMicros += watch.Elapsed.TotalMicroseconds;
            }
        }

        output.WriteLine(
            $"{size,5} balls: GetLineData {aimMicros,8:F1} µs ({trajectoryPoints / (double)AimCalls:F1} points)  " +
            $"whole aiming frame allocates {bytesPerFrame,4:F0} B  " +
            $"Place with {matched}-ball match {placeMicros / PlaceRuns,8:F1} µs  " +
            $"its removal and drop checks {removeMicros / PlaceRuns / 1000.0,6:F2} ms");
    }

    private static Vector2 Direction(int i)
    {
        // Sweeps from -70 to 70 degrees off straight up in steps of one: i = 0 gives -70, i = 70
        // gives (0, 1), and i = 141 starts again at -70.
        var angle = (-70f + (i % 141)) * MathF.PI / 180f;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
    }

    /// <summary>The record with the nine balls nearest the bottom-left ball made red; a red below that ball makes a group of ten.</summary>
    private static BallLevelDataFormat WithRedGroupAtTheBottom(BallCatalog catalog, int size, out GridPosition placeCell)
    {
        var record = BenchBoard.MakeRecord(catalog, size);
        var radius = catalog.BallConfig.BallRadius;
        var balls = record.ballsData!;
        var anchor = balls.OrderBy(b => b.position.Y).ThenBy(b => b.position.X).First();
        // The anchor is at distance zero from itself, so it is one of the nine.
        foreach (var ball in balls.OrderBy(b => Vector2.Distance(b.position, anchor.position)).Take(9))
        {
            ball.ballTypeId = BallTypeNames.Red;
        }

        var cell = GridGeometry.LocalToGrid(new Vector3(anchor.position, 0f), radius);
        // Odd rows of the record start at x = 1 and even ones at x = 0, so the touching cell below
        // depends on the row: (0, -8) gives (1, -9), and (1, -9) gives (1, -10).
        placeCell = new GridPosition(cell.IsOddRow ? cell.X : cell.X + 1, cell.Y - 1);
        return record;
    }

    private static (BallDestroyEffect Destroy, BallDropEffect Drop) AddEffects(GameHost host, BallStoreView board)
    {
        var effects = host.CreateObject("Effects");
        var destroy = effects.AddComponent<BallDestroyEffect>();
        destroy.delayTimeDestroy = 0f;
        destroy.ballStoreView = board;
        var drop = effects.AddComponent<BallDropEffect>();
        drop.ballDestroyEffect = destroy;
        drop.ballStoreView = board;
        // The links run both ways: the effects know the board and the board knows them, so both
        // must exist before these are set.
        board.ballDestroyEffect = destroy;
        board.ballDropEffect = drop;
        return (destroy, drop);
    }

    private static RayCastView AddAim(GameHost host, BallStoreView board, BallCatalog catalog, BallTypeId red)
    {
        var aim = host.CreateObject("Aim");
        // Kept inactive until the walls, board and dots are assigned, so the components become
        // active with their references in place.
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        walls.targetWidth = PlayField.Width(catalog.BallConfig.BallRadius);
        var dotTemplate = SceneObject.CreateTemplate(host, "Dot", o =>
        {
            var dot = o.AddComponent<DotView>();
            dot.ballTypeId = red;
            o.AddComponent<SpriteRenderer>();
        }).GetComponent<DotView>()!;
        var dots = host.CreateObject("Dots").AddComponent<DotStoreView>();
        dots.dotTemplateStore = new DotTemplateStore(host.Log) { dotViews = [dotTemplate] };
        var ray = aim.AddComponent<RayCastView>();
        ray.ballConfig = catalog.BallConfig;
        ray.wallView = walls;
        ray.ballStoreView = board;
        ray.visibleEdgesCount = 2;
        ray.dotStoreView = dots;
        aim.SetActive(true);
        return ray;
    }
}
