using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.RayCast;

namespace App.Autoplay;

/// <summary>
/// Plays through the real input path: when the level controller lets it act, it picks a shot,
/// holds the pointer on it for a few frames, and releases.
/// </summary>
public sealed class AutoplayBot : Component
{
    public const int HoldFrames = 4;
    public const float AimDistance = 6f;
    public const float ThinkTime = 0.25f;

    public GameView? gameView;
    public CanonView? canonView;
    public RayCastView? rayCastView;
    public BallStoreView? ballStoreView;
    public BallStoreMover? ballStoreMover;

    private readonly ShotPlanner _planner = new();
    private Vector2? _aimAt;
    private int _heldFrames;
    private float _idleTime;

    public int ShotsTaken { get; private set; }

    protected override void Update()
    {
        if (gameView?.CameraView?.GetCamera is not { } camera || canonView is null || rayCastView is null || ballStoreView is null)
        {
            return;
        }

        if (_aimAt is { } target)
        {
            Hold(camera, target);
            return;
        }

        var ready = gameView.GameStarted && gameView.UserControlling && !(ballStoreMover?.Moving ?? false)
            && canonView.IsIdling && canonView.GetColorWillBePop() is not null;
        _idleTime = ready ? _idleTime + Host.Time.DeltaTime : 0f;
        if (_idleTime < ThinkTime)
        {
            return;
        }

        var shoot = canonView.CanonShootPoint;
        var from = new Vector2(shoot.X, shoot.Y);
        var direction = _planner.Plan(rayCastView, ballStoreView, from, canonView.GetColorWillBePop()!) ?? Vector2.UnitY;
        _aimAt = from + (direction * AimDistance);
        _heldFrames = 0;
        _idleTime = 0f;
        Hold(camera, _aimAt.Value);
    }

    private void Hold(Camera camera, Vector2 target)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(target, 0f));
        var release = _heldFrames >= HoldFrames;
        Host.Input.SetPointer(new Vector2(screen.X, screen.Y), held: !release);
        _heldFrames++;
        if (release)
        {
            _aimAt = null;
            ShotsTaken++;
        }
    }
}
