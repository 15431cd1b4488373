using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace Benchmarks.Board;

/// <summary>Boards for measurements: pictureless templates of every type and full rows of mixed colours.</summary>
public static class BenchBoard
{
    /// <summary>
    /// Rows from the top, every cell filled, colours cycling so that no large group forms by chance; the
    /// holding line lies half a row below the top row, so the top row holds the board as in the shipped levels.
    /// </summary>
    public static BallLevelDataFormat MakeRecord(BallCatalog catalog, int ballCount)
    {
        var types = catalog.Colors.Concat(catalog.MultiColors).ToArray();
        var balls = new List<BallData>(ballCount);
        for (var row = 0; balls.Count < ballCount; row++)
        {
            var y = -row;
            for (var x = (y & 1) != 0 ? 1 : 0; x < PlayField.Columns && balls.Count < ballCount; x++)
            {
                var local = GridGeometry.GridToLocal(new GridPosition(x, y), catalog.BallConfig.BallRadius);
                balls.Add(new BallData { position = new Vector2(local.X, local.Y), ballTypeId = types[(x + (row * 3)) % types.Length].Id });
            }
        }

        var holdingLine = new Vector2(0f, -GridGeometry.YSpace(catalog.BallConfig.BallRadius) / 2f);
        return new BallLevelDataFormat { ballCount = 200, ballsData = balls, sourceBallData = holdingLine };
    }

    /// <param name="picture">What every ball shows; none leaves the balls unseen, so nothing is drawn.</param>
    public static BallStoreView Create(GameHost host, BallCatalog catalog, Sprite? picture = null)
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
                ball.spriteRenderer.Sprite = picture;
            }).GetComponent<BallView>()!)],
        };
        var config = new BallLevelConfig { ballConfig = catalog.BallConfig, specialBallTypeDefine = catalog.Special };
        var boardObject = host.CreateObject("Board");
        var store = boardObject.CreateChild("Store");
        store.AddComponent<BandCulling>().BandHeight = GridGeometry.YSpace(catalog.BallConfig.BallRadius);
        var board = boardObject.AddComponent<BallStoreView>();
        board.ballTemplateStore = templates;
        board.UseBehaviours(catalog.Behaviours);
        board.storeTransform = store.Transform;
        board.levelTemplate = SceneObject.CreateTemplate(host, "Level", o => o.AddComponent<BallLevel>().ballLevelConfig = config).GetComponent<BallLevel>()!;
        return board;
    }
}
