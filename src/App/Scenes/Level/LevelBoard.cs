using App.Catalog;
using App.Scenes.Board;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;
using GameComponents.GameView.RayCast;
using GameComponents.GameView.Shooting;

namespace App.Scenes.Level;

/// <summary>The board of a level with everything that acts on it: effects, aim, motion and the shock wave.</summary>
public sealed class LevelBoard
{
    private LevelBoard(BallStoreView board, BallDestroyEffect destroy, BallDropEffect drop, RayCastView ray, BallStoreMover mover)
    {
        Board = board;
        Destroy = destroy;
        Drop = drop;
        Ray = ray;
        Mover = mover;
    }

    public BallStoreView Board { get; }

    public BallDestroyEffect Destroy { get; }

    public BallDropEffect Drop { get; }

    public RayCastView Ray { get; }

    public BallStoreMover Mover { get; }

    public static LevelBoard Build(GameCatalog catalog)
    {
        var board = BoardScene.CreateBoard(catalog.Host, catalog);
        var (destroy, drop) = BoardEffects.Build(catalog, board);
        var ray = BoardAim.Build(catalog, board);

        var vibrate = board.SceneObject.AddComponent<BallStoreVibrateAnim>();
        vibrate.ballStoreView = board;
        vibrate.ballConfig = catalog.Balls.BallConfig;
        board.ballStoreVibrateAnim = vibrate;

        var mover = board.SceneObject.AddComponent<BallStoreMover>();
        mover.ballStoreView = board;
        mover.minSpaceWithBot = LevelSettings.BoardMinSpaceAboveCanon;
        mover.maxSpaceWithTop = LevelSettings.BoardMaxSpaceWithTop;
        mover.moveSpeed = LevelSettings.BoardMoveSpeed;
        destroy.onDestroyedDone.AddListener(mover.TryUpdatePosition);
        drop.onDroppedDone.AddListener(mover.TryUpdatePosition);
        board.OnBallPlaced += mover.TryUpdatePosition;

        var walls = ray.wallView!;
        var wallCleaner = walls.SceneObject.AddComponent<DestroyBallWhenCollideTheWall>();
        wallCleaner.wallView = walls;
        wallCleaner.ballStoreView = board;
        wallCleaner.ballDestroyEffect = destroy;
        board.rotator?.onAngleChanged.AddListener(wallCleaner.TriggerWhenMapRotate);
        return new LevelBoard(board, destroy, drop, ray, mover);
    }

    /// <summary>The pieces that need the camera and the launcher, which are made after the board.</summary>
    public void Attach(LevelCamera camera, Transform canon)
    {
        Mover.cam = camera.View;
        Mover.cameraMover = camera.Mover;
        Mover.canonTransform = canon;
    }
}
