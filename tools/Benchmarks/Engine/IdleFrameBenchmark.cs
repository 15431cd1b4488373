/*
 * Times frames on a still board, once for each size in Sizes. Measure builds a host, board and
 * camera of its own, so no size inherits objects from the one before. It runs untimed warm-up
 * frames, then several timed batches, and prints the spread of the batch averages rather than of
 * single frames.
 */
using System.Diagnostics;
using System.Numerics;
using Benchmarks.Board;
using Engine;
using GameComponents.BallTypes;

namespace Benchmarks.Engine;

/// <summary>
/// A frame in which nothing moves, on boards of growing size seen as the game sees them: the camera
/// shows the lowest rows, the rest of the board lies above the screen.
/// </summary>
public sealed class IdleFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;
    private const int Repeats = 5;
    private static readonly int[] Sizes = [100, 300, 1000, 3000, 5000];

    public string Name => "IdleFrame";

    public void Run(TextWriter output)
    {
        foreach (var size in Sizes)
        {
            Measure(size, output);
        }
    }

    private static void Measure(int size, TextWriter output)
    {
        using var host = new GameHost(new HostOptions { Backend = new HeadlessBackend(), ConsoleLogLevel = null });
        var catalog = new BallCatalog();
        var picture = new Sprite("Ball", 128, 128, new byte[128 * 128 * 4], new Vector2(0.5f), 128f);
        var board = BenchBoard.Create(host, catalog, picture);
        board.Setup(BenchBoard.MakeRecord(catalog, size));
        var camera = host.CreateObject("Camera").AddComponent<Camera>();
        var positions = board.Balls.Select(b => b.WorldPosition).ToList();
        var left = positions.Min(p => p.X);
        var right = positions.Max(p => p.X);
        // Positions are ball centres, so 1 is added for the half ball at either edge. Half that
        // width times 960/540 is the half height of a portrait view: centres from 0 to 10 give 5.5
        // * 1.78 = 9.78.
        camera.OrthographicSize = (right - left + 1f) / 2f * 960f / 540f;
        // The camera sits 0.4 of a half height above the lowest ball, which leaves 0.6 of one free
        // below it.
        camera.Transform.LocalPosition = new Vector3((left + right) / 2f, positions.Min(p => p.Y) + (camera.OrthographicSize * 0.4f), -10f);
        host.RunFrames(WarmUpFrames);

        var perFrame = new List<double>(Repeats);
        for (var repeat = 0; repeat < Repeats; repeat++)
        {
            var clock = Stopwatch.StartNew();
            host.RunFrames(MeasuredFrames);
            perFrame.Add(clock.Elapsed.TotalMicroseconds / MeasuredFrames);
        }

        // Sorting puts the minimum first, the median at index 5 / 2 = 2 and the maximum last.
        perFrame.Sort();
        output.WriteLine(
            $"{size,5} balls: idle frame min {perFrame[0],6:F1} µs, median {perFrame[Repeats / 2],6:F1} µs, max {perFrame[^1],6:F1} µs " +
            $"({host.DrawList.Count} of {board.Balls.Count()} balls drawn)");
    }
}
