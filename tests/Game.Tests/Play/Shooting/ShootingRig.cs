/*
 * Wires a BallShootingView to a test board so that a shot can be fired and stepped frame by frame.
 * The constructor loads the rows, connects the view to the board's store, rotator and effects, and
 * only then activates it. A test calls Shoot with a ball type and a line of points, then
 * RunFlight, which drives the board's host until the view reports the shot as ended.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Shooting;

namespace Game.Tests.Play.Shooting;

/// <summary>An effect board with a shooting view wired to it; the launcher is just a shoot point.</summary>
internal sealed class ShootingRig : IDisposable
{
    public ShootingRig(string rows = "R . . . R", float ballMoveSpeed = 30f)
    {
        Board = new EffectBoard();
        Board.Load(rows);
        ShootingObject = Host.CreateObject("Shooting");
        // The object stays inactive until the fields below are set, so the view never becomes
        // active half wired.
        ShootingObject.SetActive(false);
        Shooting = ShootingObject.AddComponent<BallShootingView>();
        Shooting.ballStoreView = Board.Store;
        Shooting.ballConfig = Board.Board.Catalog.BallConfig;
        Shooting.rotator = Board.Board.Rotator;
        Shooting.ballDestroyEffect = Board.Destroy;
        Shooting.ballDropEffect = Board.Drop;
        Shooting.ballMoveSpeed = ballMoveSpeed;
        // The delegate reads the property at each call, so a test can move ShootPoint after
        // construction.
        Shooting.canonShootPoint = () => ShootPoint;
        Shooting.ballShootingTemplateStore.balls = [.. Board.Board.Catalog.All.Select(type =>
            SceneObject.CreateTemplate(Host, "Flying" + type.Id, o => o.AddComponent<BallShootingTemplateView>().ballTypeId = type)
                .GetComponent<BallShootingTemplateView>()!)];
        ShootingObject.SetActive(true);
    }

    public EffectBoard Board { get; }

    public GameHost Host => Board.Host;

    public SceneObject ShootingObject { get; }

    public BallShootingView Shooting { get; }

    public Vector3 ShootPoint { get; set; } = new(0f, -10f, 0f);

    /// <summary>The grid's vertical spacing for the catalog's radius.</summary>
    public static float Row => GridGeometry.YSpace(0.5f);

    public BallShootingTemplateView? FlyingView => ShootingObject.GetComponentInChildren<BallShootingTemplateView>();

    public Vector2 CellCentre(int x, int y)
    {
        var world = Board.WorldOf(x, y);
        return new Vector2(world.X, world.Y);
    }

    public void Shoot(string typeId, params Vector2[] line) => Shooting.Shoot(Board.Type(typeId), [.. line]);

    /// <summary>Runs frames until the shot has ended; the number of frames it took.</summary>
    public int RunFlight(float deltaTime = 1f / 60f, int maxFrames = 600)
    {
        // The limit is checked before each frame, so a shot that never ends fails the test instead
        // of looping forever; 600 frames of 1/60 s are 10 s. With no shot under way the result is
        // 0.
        var frames = 0;
        while (Shooting.Shooting)
        {
            Assert.True(frames < maxFrames, "the shot never ended");
            Host.RunFrame(deltaTime);
            frames++;
        }

        return frames;
    }

    public void Dispose() => Board.Dispose();
}
