using System.Numerics;
using App.Catalog;
using App.Scenes.Level;
using Engine;
using GameComponents.BombDestroyCheckerView;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Effects;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Power;
using GameComponents.GameView.RayCast;
using GameComponents.GameView.Shooting;
using GameComponents.Levels.Authoring;
using GameComponents.MagicView;

namespace App.Tests.Scenes.Level.Play;

/// <summary>
/// The shipped level scene, played from a text grid straight through its controller, with the pointer
/// driven in world directions from the shoot point.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>A small board: two rows of three colours in pairs.</summary>
    public const string Board = """
        R R G G B B
         G G B B R
        """;

    private readonly LevelGame _game = new();

    public LevelPlay()
    {
        Controller.onLoosedAndAskRevive.AddListener(_ => LossNotices.Add(Host.Time.TimeAsDouble));
        BonusEffect.actionSetStringText.AddListener(text => BonusText = text);
    }

    public GameHost Host => _game.Host;

    public LevelScene Scene => _game.Scene;

    public GameVariables Variables => Scene.Variables;

    public GameView Controller => Scene.Controller;

    public GameViewInstanceObject Instance => Scene.Instance;

    public BallStoreView Store => Scene.Board.Board;

    public BallDestroyEffect Destroy => Scene.Board.Destroy;

    public BallDropEffect Drop => Scene.Board.Drop;

    public CameraView CameraView => Scene.Camera.View;

    public RayCastView Ray => Scene.Board.Ray;

    public DotStoreView Dots => Ray.dotStoreView!;

    public CanonView Launcher => Scene.Launcher;

    public BallShootingView Shot => Controller.ballShootingView!;

    public MagicView Magic => Controller.magicView!;

    public BombDestroyCheckerView BlastPreview => Controller.bombDestroyCheckerView!;

    public ExplodeBallHelper Meter => Scene.Power!;

    public EffectBuffBallCount BonusEffect => Controller.effectBuffBallCount!;

    public EffectAddBallInRing RingEffect => Controller.effectAddBallInRing!;

    /// <summary>What the extra-balls animation last gave its label, if it played.</summary>
    public string? BonusText { get; private set; }

    public List<double> LossNotices { get; } = [];

    public bool DotsShown => Dots.SceneObject.ActiveInHierarchy && Dots.Transform.ChildCount > 0;

    /// <summary>Starts a level from a text grid and runs until the player may act.</summary>
    public void Start(string rows, int ballCount = 20, int levelIndex = 3, int targets = 1)
    {
        Begin(rows, ballCount, levelIndex, targets);
        Assert.True(Host.RunUntil(() => Controller.Playing && Controller.UserControlling && Launcher.GetColorWillBePop() is not null, LevelGame.FrameLimit), "the level never became playable");
    }

    /// <summary>Starts a level from a text grid without waiting for it.</summary>
    public void Begin(string rows, int ballCount = 20, int levelIndex = 3, int targets = 1)
    {
        var result = LevelTextGrid.Parse($"ballCount: {ballCount}\nrows:\n{rows}");
        Assert.Empty(result.Errors);
        Variables.TargetRecuse.Value = targets;
        Controller.StartGame(result.Data, levelIndex);
    }

    /// <summary>The screen point in the direction <paramref name="degrees"/> from straight up, seen from the shoot point.</summary>
    public Vector2 ScreenAt(float degrees, float distance = 6f)
    {
        var radians = degrees * MathF.PI / 180f;
        var shoot = Launcher.CanonShootPoint;
        var world = new Vector3(shoot.X + (MathF.Sin(radians) * distance), shoot.Y + (MathF.Cos(radians) * distance), 0f);
        var screen = CameraView.cam!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The unit direction from the shoot point to a screen point.</summary>
    public Vector2 AimDirection(Vector2 screen)
    {
        var world = CameraView.cam!.ScreenToWorldPoint(new Vector3(screen, 0f));
        var shoot = Launcher.CanonShootPoint;
        return Vector2.Normalize(new Vector2(world.X - shoot.X, world.Y - shoot.Y));
    }

    public void Press(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Host.RunFrame(Step);
    }

    public void Hold(Vector2 screen, int frames = 3)
    {
        Host.Input.SetPointer(screen, held: true);
        Host.RunFrames(frames);
    }

    public void Release(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: false);
        Host.RunFrame(Step);
    }

    public void Settle(int maxFrames = 2000) =>
        Assert.True(Host.RunUntil(() => !Shot.Shooting && !Destroy.Destroying && !Drop.Dropping && !Launcher.Rotating, maxFrames), "the level never settled");

    public void Dispose() => _game.Dispose();
}
