/*
 * Assembles the scene that camera tests work on: a loaded test board, a launcher transform, and a
 * camera object carrying the view and the intro mover. The constructor links them to one another
 * with fixed sizes and speeds, from which the tests derive their expected positions. A caller may
 * pass other board rows, and disposes of the rig when done.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;

namespace Game.Tests.Play.Camera;

/// <summary>
/// A test board seen by a camera 10 units high, with the launcher at y = −8 and a board mover on
/// the board's object. The playing position puts the view's bottom 2 units below the launcher.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public const float CanonY = -8f;

    public CameraRig(string rows = "R R R")
    {
        Board = new TestBoard();
        Board.Load(rows);
        Canon = Host.CreateObject("Canon").Transform;
        Canon.Position = new Vector3(0f, CanonY, 0f);

        var cameraObject = Host.CreateObject("Camera");
        // The camera object sleeps while its three components are added and linked, so none of
        // them wakes with a missing reference.
        cameraObject.SetActive(false);
        Camera = cameraObject.AddComponent<Engine.Camera>();
        View = cameraObject.AddComponent<CameraView>();
        View.cam = Camera;
        View.minHeight = 10f;
        // A width this small leaves the height of 10 to decide the view, so it reaches 5 units
        // above and below the camera.
        View.minWidth = 1f;
        Mover = cameraObject.AddComponent<CameraMover>();
        Mover.cameraView = View;
        Mover.canonTransform = Canon;
        Mover.ballStoreView = Board.Board;
        Mover.idleStartTime = 0.5f;
        Mover.cameraMoveSpeed = 6f;
        // Caps the pan: 12 units at speed 6 would need 2 s, so with this value it takes 1.5 s
        // unless a test raises it.
        Mover.maxTimeAnim = 1.5f;
        Mover.spaceBottomOfCanon = 2f;
        Mover.spaceTopOfBallStore = 1f;
        cameraObject.SetActive(true);

        // Goes onto the board's own object, and its fields are filled before the rig runs any
        // frame.
        BoardMover = Board.Board.SceneObject.AddComponent<BallStoreMover>();
        BoardMover.cam = View;
        BoardMover.cameraMover = Mover;
        BoardMover.canonTransform = Canon;
        BoardMover.ballStoreView = Board.Board;
        BoardMover.maxSpaceWithTop = 1f;
        BoardMover.minSpaceWithBot = 5f;
        BoardMover.moveSpeed = 1f;
    }

    public TestBoard Board { get; }

    /// <summary>
    /// The board brings the host, so board, camera and launcher live in one scene and advance with
    /// the same frames.
    /// </summary>
    public GameHost Host => Board.Host;

    public Transform Canon { get; }

    public Engine.Camera Camera { get; }

    public CameraView View { get; }

    public CameraMover Mover { get; }

    public BallStoreMover BoardMover { get; }

    public float CameraY => Camera.Transform.Position.Y;

    public void Dispose() => Board.Dispose();
}
