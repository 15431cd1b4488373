/*
 * Builds a playable level for tests and offers calls to start it, aim, shoot and wait. The
 * constructor wires each part on an inactive object and activates it once its fields are set, with
 * the level controller last because it refers to all the others. A test then starts a level from
 * text, turns an angle into a screen point, presses, holds and releases there, and lets the board
 * settle. All parts share the host of the effect board, and the saved variables share one
 * in-memory storage.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BombDestroyCheckerView;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Power;
using GameComponents.GameView.RayCast;
using GameComponents.GameView.Shooting;
using GameComponents.Levels;
using GameComponents.Levels.Authoring;
using GameComponents.MagicView;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Game.Tests.Play.LevelController;

/// <summary>
/// A level without pictures: the board with its effects, aim, shot, launcher, camera and the
/// level controller, wired as the game scene wires them; the pointer is driven in world units.
/// </summary>
internal sealed class PlayRig : IDisposable
{
    public const float Step = 1f / 60f;
    /// <summary>
    /// The intended shoot point in world units. The launcher object is placed one unit lower, which
    /// equals its ring radius.
    /// </summary>
    public static readonly Vector2 Canon = new(0f, -12f);

    private readonly BinaryDataStorage _storage;

    /// <summary>
    /// Copied to the ring effect, so tests can time its callback and its end against known values.
    /// </summary>
    public const float RingCallBackTime = 0.3f;
    public const float RingEffectTime = 0.8f;

    /// <param name="boosterAnimations">Whether the start-of-level booster animations are wired; without them the boosters apply at once.</param>
    public PlayRig(bool boosterAnimations = false)
    {
        // Has to come first: the host is taken from this board, and everything below is created on
        // that host.
        Effects = new EffectBoard();
        Effects.Store.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        _storage = new BinaryDataStorage("Storage", DataFolder.InMemory(), Host.Log, Host.WallClock);
        BallCount = Int("CurrentBallCount");
        TargetBallFlying = Int("TargetBallFlying");
        CurrentRecuse = Int("CurrentRecuse");
        TargetRecuse = Int("TargetRecuse");
        BuffBallCount = Int("BuffBallCount");
        LockAim = Int("LockAim");
        BuffBallInRing = new SavedDataBoolObject("BuffBallInRing", Host.Log);
        BuffBallInRing.sourceData.objTarget = _storage;

        var cameraObject = Host.CreateObject("Camera");
        cameraObject.SetActive(false);
        cameraObject.Transform.Position = new Vector3(0f, -4f, -10f);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        CameraView = cameraObject.AddComponent<CameraView>();
        CameraView.cam = camera;
        // Centred at y = -4 with at least 20 units of height, the view reaches from -14 to 6 or
        // further, which keeps the launcher at -13 on screen.
        CameraView.minHeight = 20f;
        cameraObject.SetActive(true);

        var aim = Host.CreateObject("Aim");
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        walls.targetWidth = 11f;
        Ray = aim.AddComponent<RayCastView>();
        Ray.ballConfig = Effects.Board.Catalog.BallConfig;
        Ray.wallView = walls;
        Ray.ballStoreView = Effects.Store;
        Dots = Host.CreateObject("Dots", aim.Transform).AddComponent<DotStoreView>();
        // One template per ball type in the catalog, so a dot can be found for whichever colour is
        // being aimed.
        Dots.dotTemplateStore = new DotTemplateStore(Host.Log)
        {
            dotViews = [.. Effects.Board.Catalog.All.Select(type =>
                SceneObject.CreateTemplate(Host, "Dot" + type.Id, o => o.AddComponent<DotView>().ballTypeId = type).GetComponent<DotView>()!)],
        };
        Ray.dotStoreView = Dots;
        aim.SetActive(true);

        var canonObject = Host.CreateObject("Canon");
        canonObject.SetActive(false);
        canonObject.Transform.Position = new Vector3(Canon.X, Canon.Y - 1f, 0f);
        Launcher = canonObject.AddComponent<CanonView>();
        Launcher.ballStoreView = Effects.Store;
        Launcher.ballTemplateStore = Effects.Store.ballTemplateStore;
        Launcher.specialBallTypeDefine = Effects.Board.Catalog.Special;
        Launcher.radius = 1f;
        Launcher.previewBallMoveSpeed = 600f;
        Launcher.currentBallCount = BallCount;
        Launcher.ballDropEffect = Effects.Drop;
        canonObject.SetActive(true);

        var shotObject = Host.CreateObject("Shot");
        shotObject.SetActive(false);
        Shot = shotObject.AddComponent<BallShootingView>();
        Shot.ballStoreView = Effects.Store;
        Shot.ballConfig = Effects.Board.Catalog.BallConfig;
        Shot.ballDestroyEffect = Effects.Destroy;
        Shot.ballDropEffect = Effects.Drop;
        Shot.ballMoveSpeed = 40f;
        // Passed as a function, so the shot asks the launcher for the point when it needs it and
        // does not keep an early copy.
        Shot.canonShootPoint = () => Launcher.CanonShootPoint;
        // As with the dots, each catalog type gets its own flying template, otherwise a ball of
        // that type would have none to be shot with.
        Shot.ballShootingTemplateStore.balls = [.. Effects.Board.Catalog.All.Select(type =>
            SceneObject.CreateTemplate(Host, "Flying" + type.Id, o => o.AddComponent<BallShootingTemplateView>().ballTypeId = type)
                .GetComponent<BallShootingTemplateView>()!)];
        shotObject.SetActive(true);

        var controllerObject = Host.CreateObject("Level Controller");
        controllerObject.SetActive(false);
        Instance = new GameViewInstanceObject("GameViewInstanceObject", Host.Log);
        Controller = controllerObject.AddComponent<GameView>();
        Controller.gameViewInstanceObject = Instance;
        Controller.cam = CameraView;
        Controller.canonView = Launcher;
        Controller.ballStoreView = Effects.Store;
        Controller.ballShootingView = Shot;
        Controller.rayCastView = Ray;
        Controller.ballDestroyEffect = Effects.Destroy;
        Controller.ballDropEffect = Effects.Drop;
        Controller.targetBallFlying = TargetBallFlying;
        Controller.currentRecuse = CurrentRecuse;
        Controller.targetRecuse = TargetRecuse;
        Controller.buffBallCount = BuffBallCount;
        Controller.lockAim = LockAim;
        Controller.buffBallInRing = BuffBallInRing;
        Controller.specialBallTypeDefine = Effects.Board.Catalog.Special;
        // Launcher and controller refer to each other, so this link can only be made after both
        // exist; the launcher is already active by now.
        Launcher.gameView = Controller;
        Magic = AddInactive<MagicView>("Magic");
        Magic.flySpeed = 20f;
        // The helper returns the component on an inactive object, so the speed is set before this
        // wakes it. The blast preview and booster effects made the same way are left inactive
        // here.
        Magic.SceneObject.SetActive(true);
        Controller.magicView = Magic;
        BlastPreview = AddInactive<BombDestroyCheckerView>("Blast Preview");
        BlastPreview.ballStoreView = Effects.Store;
        var radius = Effects.Board.Catalog.BallConfig.ballRadius;
        BlastPreview.checkPoints.Add(Host.CreateObject("Centre", BlastPreview.Transform));
        // Together with the centre these points cover a ball and its six touching neighbours, each
        // two radii away in steps of 60 degrees. Side 1, for example, lies at (r, 1.73r) for
        // radius r.
        for (var side = 0; side < 6; side++)
        {
            var point = Host.CreateObject("Side" + side, BlastPreview.Transform);
            var radians = side * MathF.PI / 3f;
            point.Transform.LocalPosition = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * (2f * radius);
            BlastPreview.checkPoints.Add(point);
        }

        Controller.bombDestroyCheckerView = BlastPreview;
        // When this is off, the two effect properties stay null and the controller's effect fields
        // are left unset.
        if (boosterAnimations)
        {
            BonusEffect = AddInactive<EffectBuffBallCount>("Bonus Balls");
            BonusEffect.actionSetStringText.AddListener(text => BonusText = text);
            RingEffect = AddInactive<EffectAddBallInRing>("Ring Slot");
            RingEffect.runCallBackTime = RingCallBackTime;
            RingEffect.effectTime = RingEffectTime;
            Controller.effectBuffBallCount = BonusEffect;
            Controller.effectAddBallInRing = RingEffect;
        }

        // Activated only now, so the controller wakes with every reference above in place.
        controllerObject.SetActive(true);
        Controller.onLoosedAndAskRevive.AddListener(_ => LossNotices.Add(Host.Time.TimeAsDouble));
    }

    public EffectBoard Effects { get; }

    public GameHost Host => Effects.Host;

    public CameraView CameraView { get; }

    public RayCastView Ray { get; }

    public DotStoreView Dots { get; }

    public CanonView Launcher { get; }

    public BallShootingView Shot { get; }

    public GameView Controller { get; }

    public GameViewInstanceObject Instance { get; }

    public MagicView Magic { get; }

    public BombDestroyCheckerView BlastPreview { get; }

    public EffectBuffBallCount? BonusEffect { get; }

    public EffectAddBallInRing? RingEffect { get; }

    /// <summary>
    /// Holds the latest text from the bonus effect; null until one arrives, and always null without
    /// booster animations.
    /// </summary>
    public string? BonusText { get; private set; }

    public SavedDataIntObject BallCount { get; }

    public SavedDataIntObject TargetBallFlying { get; }

    public SavedDataIntObject CurrentRecuse { get; }

    public SavedDataIntObject TargetRecuse { get; }

    public SavedDataIntObject BuffBallCount { get; }

    public SavedDataIntObject LockAim { get; }

    public SavedDataBoolObject BuffBallInRing { get; }

    /// <summary>
    /// Host times in seconds, one entry per loss notice, so a test can check both how often and
    /// when a loss was announced.
    /// </summary>
    public List<double> LossNotices { get; } = [];

    /// <summary>
    /// Needs both conditions: the dots' object may be active without any dot, or hold dots while
    /// hidden by a parent.
    /// </summary>
    public bool DotsShown => Dots.SceneObject.ActiveInHierarchy && Dots.Transform.ChildCount > 0;

    /// <summary>Starts a level from a text grid and runs until the player may act.</summary>
    public void Start(string rows, int ballCount = 20, int levelIndex = 3, int targets = 1)
    {
        Begin(rows, ballCount, levelIndex, targets);
        // Player control alone is not enough, since a press also needs a ball ready to shoot. The
        // wait is capped at 120 frames, and the 40 that follow run after both conditions are met.
        Assert.True(Host.RunUntil(() => Controller.UserControlling && Launcher.GetColorWillBePop() is not null, 120), "the level never became playable");
        Host.RunFrames(40);
    }

    /// <summary>Starts a level from a text grid without waiting for it.</summary>
    public void Begin(string rows, int ballCount = 20, int levelIndex = 3, int targets = 1)
    {
        var result = LevelTextGrid.Parse($"ballCount: {ballCount}\nrows:\n{rows}");
        // A mistyped grid fails here, before the controller is given a bad level.
        Assert.Empty(result.Errors);
        // Set before the game starts, so the controller finds the right number of targets from the
        // beginning.
        TargetRecuse.Value = targets;
        Controller.StartGame(result.Data, levelIndex);
    }

    /// <summary>The screen point in the direction <paramref name="degrees"/> from straight up, seen from the shoot point.</summary>
    public Vector2 ScreenAt(float degrees, float distance = 6f)
    {
        // Angles are measured from straight up, so sine gives x and cosine gives y: 0 degrees is 6
        // units above the shoot point, 90 degrees is 6 units to its right, and negative angles lie
        // to the left.
        var radians = degrees * MathF.PI / 180f;
        var shoot = Launcher.CanonShootPoint;
        var world = new Vector3(shoot.X + (MathF.Sin(radians) * distance), shoot.Y + (MathF.Cos(radians) * distance), 0f);
        var screen = CameraView.cam!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Runs one frame after moving the pointer, because the input only takes effect when a frame
    /// reads it.
    /// </summary>
    public void Press(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Host.RunFrame(Step);
    }

    /// <summary>
    /// Keeps the pointer down for several frames; calling it again with another point drags the
    /// aim.
    /// </summary>
    public void Hold(Vector2 screen, int frames = 3)
    {
        Host.Input.SetPointer(screen, held: true);
        Host.RunFrames(frames);
    }

    /// <summary>
    /// The release point is passed too, so the pointer can move in the same frame in which it is
    /// let go.
    /// </summary>
    public void Release(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: false);
        Host.RunFrame(Step);
    }

    /// <summary>
    /// Waits until the shot, destruction, falling and launcher rotation are all finished. Magic and
    /// booster effects are not watched, so tests that use them need their own wait.
    /// </summary>
    public void Settle(int maxFrames = 2000) =>
        Assert.True(Host.RunUntil(() => !Shot.Shooting && !Effects.Destroy.Destroying && !Effects.Drop.Dropping && !Launcher.Rotating, maxFrames), "the level never settled");

    public void Dispose() => Effects.Dispose();

    private T AddInactive<T>(string name)
        where T : Component, new()
    {
        var sceneObject = Host.CreateObject(name);
        sceneObject.SetActive(false);
        return sceneObject.AddComponent<T>();
    }

    /// <summary>
    /// Uses the host and the storage, so the constructor may call it only after both exist. No
    /// starting value is written.
    /// </summary>
    private SavedDataIntObject Int(string name)
    {
        var variable = new SavedDataIntObject(name, Host.Log);
        variable.sourceData.objTarget = _storage;
        return variable;
    }
}
