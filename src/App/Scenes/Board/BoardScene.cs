using App.Catalog;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.Levels;

namespace App.Scenes.Board;

/// <summary>
/// Composes a level's board in the host's active scene: camera, background and the board with its
/// templates; the level record loads asynchronously and the camera is fitted once it is set up.
/// </summary>
public sealed class BoardScene
{
    private BoardScene(GameCatalog catalog, Camera camera, SpriteRenderer background, BallStoreView board)
    {
        Catalog = catalog;
        Camera = camera;
        Background = background;
        Board = board;
    }

    public GameCatalog Catalog { get; }

    public Camera Camera { get; }

    public SpriteRenderer Background { get; }

    public BallStoreView Board { get; }

    /// <summary>True once the level record has arrived and the board is built.</summary>
    public bool IsLevelReady { get; private set; }

    /// <summary>Builds the board of level <paramref name="levelIndex"/>, counted from 0 as the game does (the command line's --level N is N − 1).</summary>
    public static BoardScene Build(GameHost host, int levelIndex) => Build(new GameCatalog(host), levelIndex);

    public static BoardScene Build(GameCatalog catalog, int levelIndex)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var host = catalog.Host;
        var camera = host.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.06f, 0.12f, 0.24f);
        var background = host.CreateObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = catalog.Art.Background;
        background.SortingOrder = BoardSceneSettings.BackgroundSortingOrder;

        var scene = new BoardScene(catalog, camera, background, CreateBoard(host, catalog));
        BoardCameraFit.Fit(camera, scene.Board, background);
        catalog.LevelStore.GetLevel(levelIndex, scene.OnLevelLoaded);
        return scene;
    }

    /// <summary>The board object with its rotator, centred on x = 0 and not yet holding a level.</summary>
    internal static BallStoreView CreateBoard(GameHost host, GameCatalog catalog)
    {
        var boardObject = host.CreateObject("Board");
        // The aim's walls stand at ±width/2 about x = 0, so the field is centred there.
        var radius = catalog.Balls.BallConfig.BallRadius;
        boardObject.Transform.LocalPosition = new System.Numerics.Vector3(-(PlayField.LeftEdge(radius) + (PlayField.Width(radius) / 2f)), 0f, 0f);
        var store = boardObject.CreateChild("Store");
        var rotator = boardObject.AddComponent<Rotator>();
        rotator.rotateTransform = store.Transform;
        var board = boardObject.AddComponent<BallStoreView>();
        board.ballTemplateStore = catalog.BallTemplateStore;
        board.ballLevelIconStore = catalog.BallLevelIconStore;
        board.specialBallTypeDefine = catalog.Balls.Special;
        board.storeTransform = store.Transform;
        board.levelTemplate = catalog.LevelTemplate;
        board.rotator = rotator;
        return board;
    }

    private void OnLevelLoaded(BallLevelDataFormat data)
    {
        Board.Setup(data);
        BoardCameraFit.Fit(Camera, Board, Background);
        IsLevelReady = true;
    }
}
