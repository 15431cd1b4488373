using System.Collections;
using System.Numerics;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.Power;
using GameComponents.GameView.RayCast;
using GameComponents.GameView.Shooting;
using GameComponents.Levels;
using Packs.DataManager;

namespace GameComponents.GameView.LevelController;

/// <summary>
/// The level controller: starts a level, reads the pointer every frame (press, aim within the cone,
/// release to shoot) and decides when the player has run out of balls. Every moving part blocks
/// aiming and the lose check through the flags it exposes.
/// </summary>
public partial class GameView : Component, ILooseChecker
{
    /// <summary>
    /// The limit itself is excluded: a pointer at 79.9 degrees may aim, one at 80 may not.
    /// </summary>
    public const float MaxAimAngle = 80f;
    public const int ColoursForTheLauncher = 4;
    public const int RingSize = 2;
    public const int BoostedRingSize = 3;
    public const float PauseBeforePlay = 0.5f;
    public const float DelayBeforeAskRevive = 1f;

    public GameViewInstanceObject? gameViewInstanceObject;
    public CameraView? cam;
    public CameraMover? cameraMover;
    public BallStoreMover? ballStoreMover;
    public CanonView? canonView;
    public BallStoreView? ballStoreView;
    public GameComponents.MagicView.MagicView? magicView;
    public BallShootingView? ballShootingView;
    public RayCastView? rayCastView;
    public BallDestroyEffect? ballDestroyEffect;
    public BallDropEffect? ballDropEffect;
    public SavedDataIntObject? targetBallFlying;
    public SavedDataIntObject? currentRecuse;
    public SavedDataIntObject? targetRecuse;
    public SavedDataIntObject? buffBallCount;
    public SavedDataIntObject? lockAim;
    public SavedDataBoolObject? buffBallInRing;
    public SpecialBallTypeDefine specialBallTypeDefine = new();
    public EffectBuffBallCount? effectBuffBallCount;
    public EffectAddBallInRing? effectAddBallInRing;
    public GameComponents.BombDestroyCheckerView.BombDestroyCheckerView? bombDestroyCheckerView;
    public readonly SceneEvent<BallLevel> onGeneratedLevel = new();
    public IntroLevel? introLevel;
    public readonly SceneEvent<BallLevel> onLoosedAndAskRevive = new();
    public readonly SceneEvent<BallLevel> onLoosedImmediately = new();

    private Routine? _coStartGame;
    private bool _readingInput;
    private Routine? _coAskRevive;
    /// <summary>
    /// A standing request, raised at level start, after a shot and by RequestCheckLoose; FrameStep
    /// lowers it once the check could run.
    /// </summary>
    private bool _needCheckLoosed = true;
    private List<Vector2>? _lineToShoot;
    /// <summary>
    /// True from a press on the field until the pointer is released; while it holds, key aiming is
    /// suspended.
    /// </summary>
    private bool _pressedInGame;

    public CameraView? CameraView => cam;

    /// <summary>
    /// Already true during the intro and the bonus effects, because they run inside the same
    /// routine as play.
    /// </summary>
    public virtual bool GameStarted => _coStartGame is { IsRunning: true };

    /// <summary>True while the level reads the player's input: after its intro, its boosters and the short pause.</summary>
    public bool Playing => GameStarted && _readingInput;

    public bool CanShowPopupPause => !(canonView?.PoppingAllBall ?? false) && UserControlling;

    /// <summary>Whether the player may act now: nothing moves and the level's targets are not all rescued.</summary>
    public virtual bool UserControlling
    {
        get
        {
            // A missing view counts as idle. The magic flight blocks the player here but does not
            // hold back CanCheckLoose, which in turn also waits for balls in a wrong position.
            if ((magicView?.Effecting ?? false)
                || (ballShootingView?.Shooting ?? false)
                || (ballDestroyEffect?.Destroying ?? false)
                || (ballDropEffect?.Dropping ?? false)
                || !BoardHasBalls
                || (canonView?.Rotating ?? false))
            {
                return false;
            }

            // A level without targets is won by clearing its colours, so there is nothing to count.
            var required = Read(targetRecuse);
            // Targets in flight count as rescued: with three required, one rescued and one flying,
            // 2 < 3 keeps control, and once the third takes off 3 < 3 ends it before it lands.
            return required <= 0 || Read(targetBallFlying) + Read(currentRecuse) < required;
        }
    }

    /// <summary>Nothing is in motion, no target is on its way, and the board still has balls.</summary>
    public bool CanCheckLoose
    {
        get
        {
            if ((canonView?.Rotating ?? false)
                || (canonView?.BallInWrongPosition ?? false)
                || (ballShootingView?.Shooting ?? false)
                || (ballDestroyEffect?.Destroying ?? false)
                || (ballDropEffect?.Dropping ?? false)
                || !BoardHasBalls)
            {
                return false;
            }

            // A target still flying may yet decide the level, so the check waits until none is.
            return Read(targetBallFlying) == 0;
        }
    }

    public Vector3 MouseWorldPoint
    {
        get
        {
            var pointer = Host.Input.PointerPosition;
            return cam?.GetCamera?.ScreenToWorldPoint(new Vector3(pointer, 0f)) ?? Vector3.Zero;
        }
    }

    /// <summary>Degrees between straight up and the pointer seen from the shoot point; negative to the left.</summary>
    public float MousePositionDirAngle
    {
        get
        {
            var d = AimVector;
            if (d.Length() < 1e-15f)
            {
                return 0f;
            }

            // An offset of (1, 1) gives a dot product of about 0.707 and so 45 degrees; (-1, 1)
            // gives -45. The clamp keeps rounding from pushing Acos outside its domain. The sign
            // is the opposite of RingGeometry's, where the left half is positive.
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(d), Vector2.UnitY), -1f, 1f)) * 180f / MathF.PI;
            return d.X >= 0f ? angle : -angle;
        }
    }

    public bool MousePositionCanShowRay => MathF.Abs(MousePositionDirAngle) < MaxAimAngle;

    public bool IsMouseOverUi => Host.Ui.IsPointerOverElement();

    public bool IsLockAim => Read(lockAim) > 0;

    public bool ConditionShoot =>
        MousePositionCanShowRay && !IsMouseOverUi && !IsLockAim && UserControlling && !(ballStoreMover?.Moving ?? false);

    private BallLevel? BallLevel => ballStoreView?.BallLevel;

    private bool BoardHasBalls => ballStoreView is not null && ballStoreView.ActiveBalls.Count > 0;

    private Vector2 CanonShootPoint
    {
        get
        {
            var point = canonView?.CanonShootPoint ?? Vector3.Zero;
            return new Vector2(point.X, point.Y);
        }
    }

    private Vector2 AimVector
    {
        get
        {
            // Points from the shoot point to the pointer and keeps its length, so callers must
            // test for near zero before normalizing.
            var world = MouseWorldPoint;
            return new Vector2(world.X, world.Y) - CanonShootPoint;
        }
    }

    /// <summary>
    /// Builds the board of the record and starts the level routine. A record that could not be
    /// loaded (it has no balls data) leaves the board empty and starts nothing, so that
    /// <see cref="GameStarted"/> stays false.
    /// </summary>
    public virtual void StartGame(BallLevelDataFormat ballLevel, int levelIndex)
    {
        // Comes before the checks, so the previous level's routine and its pending revive question
        // are gone even when the new level cannot start.
        StopGame();
        if (ballStoreView is null || canonView is null)
        {
            Host.Log.Error("Cannot start a level: the board or the launcher is missing.", this);
            return;
        }

        ballStoreView.Setup(ballLevel);
        if (BallLevel is not { } level || ballLevel.ballsData is null)
        {
            return;
        }

        if (levelIndex == 0)
        {
            level.SceneObject.AddComponent<ChangeColorBallSameBallReady>();
        }

        // Listeners and the intro come before the routine, which later waits on introLevel.Showing
        // and would not wait for an intro that had not been shown yet.
        onGeneratedLevel.Invoke(level);
        introLevel?.Show(level);
        _coStartGame = StartRoutine(IeStartGame(level));
        if (rayCastView is not null)
        {
            rayCastView.BounceAtTop = level.canRotate;
        }
    }

    public void StopGame()
    {
        if (_coStartGame is not null)
        {
            _coStartGame.Stop();
            _coStartGame = null;
        }

        _readingInput = false;

        // A stopped level must not announce its loss a moment later.
        _coAskRevive?.Stop();
        _coAskRevive = null;

        rayCastView?.Hide();
    }

    /// <summary>
    /// Only raises the flag; the check itself happens in FrameStep, so a request made during the
    /// intro waits until play begins.
    /// </summary>
    public virtual void RequestCheckLoose() => _needCheckLoosed = true;

    /// <summary>
    /// A lost level goes on (a revive): the launcher gets <paramref name="balls"/> more and the
    /// player has control again, on the same board. Nothing happens without a level on the board.
    /// </summary>
    public void Revive(int balls)
    {
        if (BallLevel is null || canonView is null || balls <= 0)
        {
            Host.Log.Warning($"Cannot revive with {balls} balls: no level is on the board.", this);
            return;
        }

        StopGame();
        canonView.ChangeBallCount(balls);
        _coStartGame = StartRoutine(IePlay());
    }

    /// <summary>
    /// Skips both the wait for rest and the revive delay, unlike the loss found by the frame step.
    /// </summary>
    public virtual void DoLooseImmediately()
    {
        if (BallLevel is { } level)
        {
            onLoosedImmediately.Invoke(level);
        }
    }

    protected override void OnEnable()
    {
        if (gameViewInstanceObject is not null)
        {
            gameViewInstanceObject.Instance = this;
        }

        if (canonView is not null)
        {
            canonView.OnBallWillBePopChanged += OnBallWillBePopChanged;
        }
    }

    /// <summary>
    /// Mirrors OnEnable, so enabling the component again does not subscribe the handler twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (canonView is not null)
        {
            canonView.OnBallWillBePopChanged -= OnBallWillBePopChanged;
        }
    }

    private static int Read(SavedDataIntObject? variable) => variable?.Value ?? 0;

    private List<BallTypeId> NextBallColorOfCanon()
    {
        var colours = ballStoreView?.GetAllColorBallType() ?? [];
        if (ballStoreView?.CurrentData?.launcherColours is { Count: > 0 } chosen && colours.FindAll(colour => chosen.Contains(colour.Id)) is { Count: > 0 } dealt)
        {
            colours = dealt;
        }

        return colours.Count > ColoursForTheLauncher ? colours.GetRange(0, ColoursForTheLauncher) : colours;
    }

    private void OnBallWillBePopChanged()
    {
        if (BallLevel is { } level && ballStoreView is not null)
        {
            level.TriggerBallReadyChanged(ballStoreView, canonView?.GetColorWillBePop());
        }
    }

    private IEnumerator IeStartGame(BallLevel level)
    {
        ballStoreMover?.Setup();
        canonView!.Setup(NextBallColorOfCanon, level.ballCount, RingSize);
        if (cameraMover is not null)
        {
            yield return cameraMover.IePlayAnimBegin();
        }

        yield return new WaitWhile(() => introLevel?.Showing ?? false);
        var bonusBalls = Read(buffBallCount);
        var ballCount = level.ballCount + bonusBalls;
        var boostedRing = buffBallInRing?.Value ?? false;
        if (bonusBalls > 0)
        {
            if (effectBuffBallCount is not null)
            {
                var shown = false;
                effectBuffBallCount.Show(bonusBalls, () => shown = true);
                yield return new WaitUntil(() => shown);
            }

            canonView.SetBallCount(ballCount);
            buffBallCount!.Value = 0;
        }

        if (boostedRing)
        {
            if (effectAddBallInRing is not null)
            {
                var shown = false;
                effectAddBallInRing.Show(() => shown = true);
                yield return new WaitUntil(() => shown);
            }

            canonView.SetPreviewBallCount(BoostedRingSize);
            buffBallInRing!.Value = false;
        }

        yield return IePlay();
    }

    /// <summary>The per-frame input from a short pause on; it never ends by itself.</summary>
    private IEnumerator IePlay()
    {
        _lineToShoot = null;
        _pressedInGame = false;
        _needCheckLoosed = true;
        yield return new WaitForSeconds(PauseBeforePlay);
        _readingInput = true;
        while (true)
        {
            FrameStep();
            yield return null;
        }
    }
}
