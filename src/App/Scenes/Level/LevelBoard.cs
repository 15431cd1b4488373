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

    public static LevelBoard Build(SceneBuildContext scene, GameCatalog catalog)
    {
        var board = CreateBoard(scene, catalog);
        var (destroy, drop) = BoardEffects.Build(scene, catalog, board);
        var ray = BoardAim.Build(scene, catalog, board);

        var vibrate = board.SceneObject.AddComponent<BallStoreVibrateAnim>();
        vibrate.ballStoreView = board;
        vibrate.ballConfig = catalog.Balls.BallConfig;
        board.ballStoreVibrateAnim = vibrate;

        var mover = board.SceneObject.AddComponent<BallStoreMover>();
        mover.ballStoreView = board;
        mover.minSpaceWithBot = LevelSettings.BoardMinSpaceAboveCanon;
        mover.maxSpaceWithTop = LevelSettings.BoardMaxSpaceWithTop;
        mover.moveSpeed = LevelSettings.BoardMoveSpeed;
        // A shot can end in destroyed balls, dropped balls or just a placed ball, so each of these
        // three events asks the mover to reposition.
        destroy.onDestroyedDone.AddListener(mover.TryUpdatePosition);
        drop.onDroppedDone.AddListener(mover.TryUpdatePosition);
        board.OnBallPlaced += mover.TryUpdatePosition;

        // The cleaner shares the aim's walls, so BoardAim.Build has to run first and must have set
        // wallView; a null would fail on the next line.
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
        camera.Refit.boardMover = Mover;
    }

    /// <summary>The board object with its rotator, centred on x = 0 and not yet holding a level.</summary>
    private static BallStoreView CreateBoard(SceneBuildContext scene, GameCatalog catalog)
    {
        var boardObject = scene.CreateObject("Board");
        // The aim's walls stand at ±width/2 about x = 0, so the field is centred there.
        var radius = catalog.Balls.BallConfig.BallRadius;
        boardObject.Transform.LocalPosition = new System.Numerics.Vector3(-(PlayField.LeftEdge(radius) + (PlayField.Width(radius) / 2f)), 0f, 0f);
        var store = boardObject.CreateChild("Store");
        // Only the rows on screen of a tall board are drawn.
        store.AddComponent<BandCulling>().BandHeight = GridGeometry.YSpace(radius);
        var rotator = boardObject.AddComponent<Rotator>();
        rotator.rotateTransform = store.Transform;
        var board = boardObject.AddComponent<BallStoreView>();
        board.ballTemplateStore = catalog.BallTemplateStore;
        board.ballLevelIconStore = catalog.BallLevelIconStore;
        board.specialBallTypeDefine = catalog.Balls.Special;
        board.storeTransform = store.Transform;
        board.levelTemplate = catalog.LevelTemplate;
        board.rotator = rotator;
        board.UseBehaviours(catalog.Balls.Behaviours);
        return board;
    }
}
