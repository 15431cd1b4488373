/*
 * Builds the level's camera object with its view, intro mover and resize handler, and hangs the
 * background on it. Build is the way to get an instance, since the constructor is private, and it
 * needs the launcher's transform and the board to exist already. The mover and the resize handler
 * share one CameraView, so both act on the same framing. LevelBoard.Attach later reads View and
 * Mover from here and gives Refit its board mover.
 */
using System.Numerics;
using App.Catalog;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;

namespace App.Scenes.Level;

/// <summary>The camera that fits the field, its intro pan, and a background that moves with it.</summary>
public sealed class LevelCamera
{
    public const int BackgroundSortingOrder = -100;

    private LevelCamera(Camera camera, CameraView view, CameraMover mover, RefitOnResize refit)
    {
        Camera = camera;
        View = view;
        Mover = mover;
        Refit = refit;
    }

    public Camera Camera { get; }

    public CameraView View { get; }

    public CameraMover Mover { get; }

    /// <summary>Fits the field into the window less the HUD and the banner.</summary>
    public RefitOnResize Refit { get; }

    public static LevelCamera Build(SceneBuildContext scene, GameCatalog catalog, Transform canon, BallStoreView board)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        // Kept inactive while components are added and filled in; it goes active only when the
        // view, mover and refit have their references.
        cameraObject.SetActive(false);
        cameraObject.Transform.Position = new Vector3(0f, LevelSettings.CanonY, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.06f, 0.12f, 0.24f);
        var view = cameraObject.AddComponent<CameraView>();
        view.cam = camera;
        view.minHeight = LevelSettings.MinViewHeight;
        view.minWidth = LevelSettings.MinViewWidth;
        var mover = cameraObject.AddComponent<CameraMover>();
        mover.cameraView = view;
        mover.canonTransform = canon;
        mover.ballStoreView = board;
        mover.idleStartTime = LevelSettings.IntroIdle;
        mover.cameraMoveSpeed = LevelSettings.IntroPanSpeed;
        mover.maxTimeAnim = LevelSettings.IntroMaxTime;
        mover.spaceBottomOfCanon = LevelSettings.SpaceBelowCanon;
        mover.spaceTopOfBallStore = LevelSettings.SpaceAboveBoard;
        var refit = cameraObject.AddComponent<RefitOnResize>();
        refit.cameraView = view;
        refit.canonTransform = canon;
        // The same margin the mover gets above, so the pan and a later refit agree on the space
        // under the launcher.
        refit.spaceBelowCanon = LevelSettings.SpaceBelowCanon;
        cameraObject.SetActive(true);

        // A child of the camera object, which is what makes the background travel with the pan.
        var background = scene.CreateObject("Background", cameraObject.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = catalog.Art.Background;
        background.SortingOrder = BackgroundSortingOrder;
        var backgroundFit = background.SceneObject.AddComponent<FillTheView>();
        backgroundFit.camera = camera;
        backgroundFit.target = background;
        return new LevelCamera(camera, view, mover, refit);
    }
}
