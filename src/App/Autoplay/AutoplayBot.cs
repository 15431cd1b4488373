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
    public BotSkill skill = BotSkill.Sharp;

    /// <summary>Seeds the stray of the release, apart from the host's numbers so that the ring's colours stay as they are.</summary>
    public int aimSeed;

    private ShotPlanner? _planner;
    private Random? _aimNoise;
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
            && canonView.IsIdling && canonView.GetColorWillBePop() is not null && !(ballStoreView.rotator?.Rotating ?? false);
        _idleTime = ready ? _idleTime + Host.Time.DeltaTime : 0f;
        if (_idleTime < ThinkTime)
        {
            return;
        }

        var shoot = canonView.CanonShootPoint;
        var from = new Vector2(shoot.X, shoot.Y);
        _planner ??= new ShotPlanner(skill.Directions);
        var direction = _planner.Plan(rayCastView, ballStoreView, from, canonView.GetColorWillBePop()!) ?? Vector2.UnitY;
        _aimAt = from + (Stray(direction) * AimDistance);
        _heldFrames = 0;
        _idleTime = 0f;
        Hold(camera, _aimAt.Value);
    }

    /// <summary>Starts the stray of the release afresh from <paramref name="seed"/>, as a trial of its own.</summary>
    public void Reseed(int seed)
    {
        aimSeed = seed;
        _aimNoise = null;
        _aimAt = null;
        _heldFrames = 0;
        _idleTime = 0f;
    }

    private Vector2 Stray(Vector2 direction)
    {
        if (skill.AimErrorDegrees <= 0f)
        {
            return direction;
        }

#pragma warning disable RS0030 // The bot stands in for a player: its aim follows the trial's seed alone, apart from the game's numbers.
        _aimNoise ??= new Random(aimSeed);
#pragma warning restore RS0030
        var degrees = ((float)_aimNoise.NextDouble() * 2f - 1f) * skill.AimErrorDegrees;
        return Vector2.Transform(direction, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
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
