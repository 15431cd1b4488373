using App.Audio;
using App.Autoplay;
using App.Catalog;
using App.Scenes.Level.Hud;
using Engine;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;

namespace App.Scenes.Level;

/// <summary>
/// The game scene for playing levels: camera, board, launcher, shot, HUD, level controller and
/// the end-of-level message, composed in the host's active scene.
/// </summary>
public sealed class LevelScene
{
    private LevelScene(GameCatalog catalog, GameVariables variables, LevelCamera camera, LevelBoard board, CanonView launcher, LevelHud hud, GameView controller, GameViewInstanceObject instance, LevelFlow flow)
    {
        Catalog = catalog;
        Variables = variables;
        Camera = camera;
        Board = board;
        Launcher = launcher;
        Hud = hud;
        Controller = controller;
        Instance = instance;
        Flow = flow;
    }

    public GameCatalog Catalog { get; }

    public GameVariables Variables { get; }

    public LevelCamera Camera { get; }

    public LevelBoard Board { get; }

    public CanonView Launcher { get; }

    public LevelHud Hud { get; }

    public GameView Controller { get; }

    public GameViewInstanceObject Instance { get; }

    public LevelFlow Flow { get; }

    /// <summary>The combo congratulation and the won level's celebration.</summary>
    public LevelParticles? Particles { get; private set; }

    /// <summary>The level's sounds and music, bound once the rest is composed.</summary>
    public LevelSounds? Sounds { get; private set; }

    public static LevelScene Build(GameHost host)
    {
        var catalog = new GameCatalog(host);
        var variables = new GameVariables(host);
        var board = LevelBoard.Build(catalog);
        var launcher = LevelLauncher.Build(catalog, variables, board.Board, board.Drop);
        var camera = LevelCamera.Build(catalog, launcher.Transform, board.Board);
        board.Attach(camera, launcher.Transform);
        LevelProcesses.Build(catalog, board, launcher);
        var shot = LevelShot.Build(catalog, board, launcher);
        var hud = LevelHud.Build(catalog, variables, board.Board, board.Destroy, camera.Camera);
        var instance = new GameViewInstanceObject(nameof(GameViewInstanceObject), host.Log) { levelStore = catalog.LevelStore };

        var controllerObject = host.CreateObject("Level Controller");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameView>();
        controller.gameViewInstanceObject = instance;
        controller.cam = camera.View;
        controller.cameraMover = camera.Mover;
        controller.ballStoreMover = board.Mover;
        controller.canonView = launcher;
        controller.ballStoreView = board.Board;
        controller.ballShootingView = shot;
        controller.rayCastView = board.Ray;
        controller.ballDestroyEffect = board.Destroy;
        controller.ballDropEffect = board.Drop;
        controller.targetBallFlying = variables.TargetBallFlying;
        controller.currentRecuse = variables.CurrentRecuse;
        controller.targetRecuse = variables.TargetRecuse;
        controller.buffBallCount = variables.BuffBallCount;
        controller.lockAim = variables.LockAim;
        controller.buffBallInRing = variables.BuffBallInRing;
        controller.specialBallTypeDefine = catalog.Balls.Special;
        controller.introLevel = hud.Intro;
        controller.onGeneratedLevel.AddListener(hud.OnLevelGenerated);
        launcher.gameView = controller;
        board.Board.gameView = controller;
        board.Board.cameraView = camera.View;
        LevelFlyers.Build(catalog, board, controller);
        LevelPower.Build(catalog, launcher, controller, board.Destroy, hud.Status);

        var flow = controllerObject.AddComponent<LevelFlow>();
        flow.instance = instance;
        flow.gameView = controller;
        flow.canonView = launcher;
        flow.ballStoreView = board.Board;
        flow.ballDestroyEffect = board.Destroy;
        flow.ballDropEffect = board.Drop;
        flow.variables = variables;
        flow.outcome = LevelOutcomePanel.Build(catalog);
        flow.outcome.onReplay.AddListener(flow.Replay);
        flow.outcome.onNext.AddListener(flow.PlayNext);
        hud.Status.actionTriggerDropAllBall.AddListener(flow.TriggerCleared);
        controller.onLoosedAndAskRevive.AddListener(flow.TriggerOutOfBalls);
        controller.onLoosedImmediately.AddListener(flow.TriggerOutOfBalls);
        launcher.onBallPop.AddListener(flow.CountShot);
        controllerObject.SetActive(true);
        var scene = new LevelScene(catalog, variables, camera, board, launcher, hud, controller, instance, flow);
        scene.Particles = LevelParticles.Build(catalog, board.Destroy, flow);
        scene.Sounds = LevelSounds.Build(scene, new GameSounds());
        return scene;
    }

    /// <summary>Adds the bot that aims and shoots by itself.</summary>
    public AutoplayBot AddAutoplay()
    {
        var bot = Controller.SceneObject.AddComponent<AutoplayBot>();
        bot.gameView = Controller;
        bot.canonView = Launcher;
        bot.rayCastView = Board.Ray;
        bot.ballStoreView = Board.Board;
        bot.ballStoreMover = Board.Mover;
        return bot;
    }
}
