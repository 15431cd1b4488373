using System.Diagnostics;
using System.Numerics;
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
        var board = CreateBoard(host, catalog);
        var record = MakeRecord(catalog);
        var json = record.ToJson();

        board.Setup(BallLevelDataFormat.FromJson(json));
        var build = Measure(BuildRuns, () => board.Setup(BallLevelDataFormat.FromJson(json)));
        output.WriteLine($"build {BallCount}-ball level from its record (parse + setup): {build.TotalMilliseconds / BuildRuns:F2} ms");

        var cells = board.Balls.Select(b => board.BallLevel!.LocalPositionToGridPosition(b.LocalPosition)).ToArray();
        var found = 0;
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

    private static TimeSpan Measure(int runs, Action action)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            action();
        }

        return watch.Elapsed;
    }

    private static BallLevelDataFormat MakeRecord(BallCatalog catalog)
    {
        var types = catalog.Colors.Concat(catalog.MultiColors).ToArray();
        var balls = new List<BallData>(BallCount);
        for (var row = 0; balls.Count < BallCount; row++)
        {
            var y = -row;
            for (var x = (y & 1) != 0 ? 1 : 0; x < PlayField.Columns && balls.Count < BallCount; x++)
            {
                var local = GridGeometry.GridToLocal(new GridPosition(x, y), catalog.BallConfig.BallRadius);
                balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = types[(x + (row * 3)) % types.Length].Id });
            }
        }

        return new BallLevelDataFormat { ballCount = 200, ballsData = balls };
    }

    private static BallStoreView CreateBoard(GameHost host, BallCatalog catalog)
    {
        var templates = new BallTemplateStore
        {
            balls = [.. catalog.All.Select(type => SceneObject.CreateTemplate(host, type.Id, o =>
            {
                var ball = o.AddComponent<BallView>();
                ball.ballTypeId = type;
                var view = o.CreateChild("View");
                ball.view = view.Transform;
                ball.spriteRenderer = view.AddComponent<SpriteRenderer>();
            }).GetComponent<BallView>()!)],
        };
        var config = new BallLevelConfig { ballConfig = catalog.BallConfig, specialBallTypeDefine = catalog.Special };
        var boardObject = host.CreateObject("Board");
        var store = boardObject.CreateChild("Store");
        var board = boardObject.AddComponent<BallStoreView>();
        board.ballTemplateStore = templates;
        board.storeTransform = store.Transform;
        board.levelTemplate = SceneObject.CreateTemplate(host, "Level", o => o.AddComponent<BallLevel>().ballLevelConfig = config).GetComponent<BallLevel>()!;
        return board;
    }
}
