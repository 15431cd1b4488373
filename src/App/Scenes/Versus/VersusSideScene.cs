using System.Collections;
using System.Numerics;
using App.Art;
using App.Catalog;
using App.Scenes.Level;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Shooting;
using GameComponents.Versus;

namespace App.Scenes.Versus;

/// <summary>
/// The scene of one versus board, in the board's own host: the level's board, launcher, camera, aim
/// and shot, built by the level's own builders, with a level controller that aims by keys and the
/// versus rules beside it. The board is pinned at the top of the view; its rows are pushed in by the rules.
/// </summary>
public static class VersusSideScene
{
    /// <summary>Five colours make rows that are hard to clear but not hopeless.</summary>
    public const int ColoursInPlay = 5;

    public static IEnumerator Build(SceneBuildContext scene, GameCatalog catalog, GameVariables variables, VersusArt art, Action<VersusBoardParts> built)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(variables);
        ArgumentNullException.ThrowIfNull(built);
        var board = LevelBoard.Build(scene, catalog);
        var launcher = LevelLauncher.Build(scene, catalog, variables, board.Board, board.Drop, board.Destroy);
        var camera = LevelCamera.Build(scene, catalog, launcher.Transform, board.Board);
        board.Attach(camera, launcher.Transform);
        PinBoard(board);
        HideBallCounter(launcher);
        LevelProcesses.Build(scene, catalog, board, launcher);
        LevelLandingPreview.Build(scene, catalog, board.Ray);
        var shot = LevelShot.Build(scene, catalog, board, launcher);
        var instance = new GameViewInstanceObject(nameof(GameViewInstanceObject), scene.Host.Log) { levelStore = catalog.LevelStore };
        var controller = LevelControllerBuilder.Build(scene, catalog, variables, instance, board, launcher, camera, shot);
        LevelFlyers.Build(scene, catalog, board, controller);
        var side = controller.SceneObject.AddComponent<VersusSide>();
        side.gameView = controller;
        side.canonView = launcher;
        side.ballStoreView = board.Board;
        side.ballDestroyEffect = board.Destroy;
        side.ballDropEffect = board.Drop;
        side.ballShootingView = shot;
        side.lockAim = variables.LockAim;
        side.ballConfig = catalog.Balls.BallConfig;
        side.colours = [.. catalog.Balls.Colors.Take(ColoursInPlay)];
        side.loseLineY = VersusSettings.LoseLineY;
        side.pushTime = VersusSettings.PushTime;
        BuildLoseLine(scene, catalog, art);
        built(new VersusBoardParts(board, launcher, controller, side));
        yield return 1f;
    }

    /// <summary>The top line stays at the top of the view: the level's mover, which follows the lowest ball, stands still.</summary>
    private static void PinBoard(LevelBoard board)
    {
        var boardObject = board.Board.Transform;
        boardObject.Position = boardObject.Position with { Y = VersusSettings.Ceiling };
        board.Mover.Enabled = false;
    }

    /// <summary>A versus launcher never runs out, so it shows no count.</summary>
    private static void HideBallCounter(CanonView launcher)
    {
        if (launcher.SceneObject.GetComponentInChildren<CanonTextView>(includeInactive: true) is { } counter)
        {
            counter.SceneObject.SetActive(false);
        }
    }

    private static void BuildLoseLine(SceneBuildContext scene, GameCatalog catalog, VersusArt art)
    {
        var width = PlayField.Width(catalog.Balls.BallConfig.BallRadius);
        var dash = art.LoseLine.Size;
        var dashes = (int)MathF.Round(width / dash.X);
        var line = scene.CreateObject("Lose Line");
        line.Transform.Position = new Vector3(0f, VersusSettings.LoseLineY, 0f);
        for (var i = 0; i < dashes; i++)
        {
            var piece = scene.CreateObject("Dash " + i, line.Transform).AddComponent<SpriteRenderer>();
            piece.Sprite = art.LoseLine;
            piece.SortingOrder = VersusSettings.LoseLineSortingOrder;
            piece.Transform.LocalPosition = new Vector3(((i + 0.5f) * width / dashes) - (width / 2f), 0f, 0f);
            piece.Transform.LocalScale = new Vector3(width / dashes / dash.X, VersusSettings.LoseLineHeight / dash.Y, 1f);
        }
    }
}
