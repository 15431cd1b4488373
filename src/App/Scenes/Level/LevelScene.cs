using System.Collections;
using App.Autoplay;
using App.Catalog;
using App.Composition;
using App.Scenes.Level.Hud;
using App.Scenes.Popups;
using Engine;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.ShowPopupGameResultHelper;
using GameComponents.TriggerTutorialWhenFadedOut;

namespace App.Scenes.Level;

/// <summary>
/// The scene for playing levels: camera, board, launcher, shot, HUD, level controller and the
/// popups. Every link between its builders is made here.
/// </summary>
public sealed class LevelScene : IBuiltScene
{
    /// <summary>
    /// Private, so a LevelScene comes only from Build, with its main parts already composed.
    /// </summary>
    private LevelScene(Scene scene, AppRoot root, LevelCamera camera, LevelBoard board, CanonView launcher, LevelHud hud, GameView controller, LevelFlow flow)
    {
        Scene = scene;
        Root = root;
        Camera = camera;
        Board = board;
        Launcher = launcher;
        Hud = hud;
        Controller = controller;
        Flow = flow;
    }

    public Scene Scene { get; }

    public AppRoot Root { get; }

    public GameCatalog Catalog => Root.Catalog;

    public GameVariables Variables => Root.Variables;

    public GameViewInstanceObject Instance => Root.GameViewInstance;

    public LevelCamera Camera { get; }

    public LevelBoard Board { get; }

    public CanonView Launcher { get; }

    public LevelHud Hud { get; }

    public GameView Controller { get; }

    public LevelFlow Flow { get; }

    /// <summary>The chain of good shots, the balls left and the score's breakdown.</summary>
    public LevelScoring? Scoring { get; private init; }

    /// <summary>The combo congratulation and the won level's celebration.</summary>
    public LevelParticles? Particles { get; private set; }

    /// <summary>The level's sounds, bound once the rest is composed.</summary>
    public LevelSounds? Sounds { get; private set; }

    /// <summary>The level-start popup, the popups of a level's end, the confirmations and the settings.</summary>
    public ScenePopups? Popups { get; private init; }

    /// <summary>The power meter beside the launcher.</summary>
    public GameComponents.GameView.Power.ExplodeBallHelper? Power { get; private init; }

    /// <summary>The hint that turns the aim to the bot's shot.</summary>
    public ShotHint? Hint { get; private init; }

    /// <summary>The bot, when the root asks for one.</summary>
    public AutoplayBot? Bot { get; private set; }

    /// <summary>
    /// Behind a level's start popup, the HUD of that level: its number, a fresh score and its goal.
    /// A record read after the popup closed or opened for another level changes nothing, so a
    /// level on its way is never touched.
    /// </summary>
    public void ShowBehindStart(int levelIndex)
    {
        Hud.ShowLevel(levelIndex);
        Catalog.LevelStore.GetLevel(levelIndex, record =>
        {
            if (Scene.IsLoaded && Popups?.LevelStart is { Showing: true } popup && popup.LevelIndex == levelIndex)
            {
                Hud.ShowBeforeStart(levelIndex, LevelGoal.Of(record, Catalog.Balls).Targets);
            }
        });
    }

    /// <summary>Builds the scene in steps, yielding the share done; the root holds it once built.</summary>
    public static IEnumerator Build(SceneBuildContext scene, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(root);
        var catalog = root.Catalog;
        var variables = root.Variables;
        var board = LevelBoard.Build(scene, catalog);
        var launcher = LevelLauncher.Build(scene, catalog, variables, board.Board, board.Drop, board.Destroy);
        var camera = LevelCamera.Build(scene, catalog, launcher.Transform, board.Board);
        board.Attach(camera, launcher.Transform);
        LevelProcesses.Build(scene, catalog, board, launcher);
        LevelLandingPreview.Build(scene, catalog, board.Ray);
        var shot = LevelShot.Build(scene, catalog, board, launcher);
        yield return 0.3f;

        var hud = LevelHud.Build(scene, catalog, variables, board.Board, board.Destroy, camera.Camera);
        hud.FollowLauncher(launcher);
        camera.Refit.hudCanvas = hud.Canvas;
        camera.Refit.hudHeight = HudSettings.TopBarBottom;
        camera.Refit.Refit();
        var controller = BuildController(scene, root, board, launcher, camera, shot, hud);
        var scoring = LevelScoring.Build(scene, variables, board, launcher, hud, controller);
        controller.SceneObject.AddComponent<AimKeysInput>().controller = controller;
        var hint = LevelShotHint.Build(controller, launcher, board, root);
        LevelFlyers.Build(scene, catalog, board, controller);
        var power = LevelPower.Build(scene, catalog, launcher, controller, board.Destroy, hud.Status);
        LevelBoosters.Build(catalog, launcher, controller);
        yield return 0.6f;

        var popups = ScenePopups.Build(scene, root);
        popups.Back.menuPopup = popups.Settings;
        popups.Shortcuts.settingsPopup = popups.Settings;
        var flow = BuildFlow(root, board, launcher, hud, controller, popups);
        flow.LevelStarting += () => hud.ShowLevel(flow.CurrentLevelIndex);

        // A win is recorded as its popup opens: it is on the disk before the frame that shows it is drawn.
        popups.Result.onOpen.AddListener(() => root.Host.RequestSave(beforeItShows: true));
        flow.LevelEnded += _ => root.Host.RequestSave();
        var built = new LevelScene(scene.Scene, root, camera, board, launcher, hud, controller, flow)
        {
            Scoring = scoring,
            Particles = LevelParticles.Build(scene, catalog, board.Destroy, flow, popups.Result.SceneObject),
            Popups = popups,
            Hint = hint,
            Power = power,
        };
        built.Sounds = LevelSounds.Build(scene, built, root);
        App.Ads.LevelAds.Bind(built);
        LevelBoosters.BindRewards(built);
        LevelPauseOverlay.Build(scene, catalog);
        LevelKeysHelp.Build(scene, catalog);
        LevelTutorials.Build(scene, root, built);
        LevelAnalytics.Bind(built, root.Host.Services.Get<App.Services.DesktopServices>());
        if (root.Autoplay is { } autoplay)
        {
            built.Bot = AddAutoplay(scene, built, autoplay);
        }

        root.Flow.Built(built);
        yield return 1f;
    }

    private static GameView BuildController(SceneBuildContext scene, AppRoot root, LevelBoard board, CanonView launcher, LevelCamera camera, GameComponents.GameView.Shooting.BallShootingView shot, LevelHud hud)
    {
        var controller = LevelControllerBuilder.Build(scene, root.Catalog, root.Variables, root.GameViewInstance, board, launcher, camera, shot);
        controller.ballStoreMover = board.Mover;
        controller.introLevel = hud.Intro;
        controller.onGeneratedLevel.AddListener(hud.OnLevelGenerated);
        return controller;
    }

    private static LevelFlow BuildFlow(AppRoot root, LevelBoard board, CanonView launcher, LevelHud hud, GameView controller, ScenePopups popups)
    {
        var flow = controller.SceneObject.AddComponent<LevelFlow>();
        flow.instance = root.GameViewInstance;
        flow.gameView = controller;
        flow.canonView = launcher;
        flow.ballStoreView = board.Board;
        flow.ballDestroyEffect = board.Destroy;
        flow.ballDropEffect = board.Drop;
        flow.variables = root.Variables;
        var resultHelper = controller.SceneObject.AddComponent<ShowPopupGameResultHelper>();
        resultHelper.popupEvent = root.PopupEvent;
        resultHelper.ballDropEffect = board.Drop;
        resultHelper.flyingCount = root.Variables.TargetBallFlying;
        flow.resultHelper = resultHelper;
        flow.revive = popups.Revive;
        popups.Revive.onRevived.AddListener(flow.TriggerRevived);
        popups.Revive.actionOpenPopupTryAgain.AddListener(flow.TriggerLost);
        flow.endPopups.AddRange(popups.LevelEnd);
        if (root.Autoplay is null)
        {
            var tutorial = controller.SceneObject.AddComponent<TriggerTutorialWhenFadedOut>();
            tutorial.playingLevelIndex = root.Variables.CurrentLevelIndex;
            tutorial.popupEvent = root.PopupEvent;
            flow.tutorial = tutorial;
            flow.fader = root.Fader;
            launcher.onBallPop.AddListener(_ => CloseIfShowing(popups.Tutorial));
            flow.LevelEnded += _ => CloseIfShowing(popups.Tutorial);
        }
        hud.Status.actionTriggerDropAllBall.AddListener(flow.TriggerCleared);
        controller.onLoosedAndAskRevive.AddListener(flow.TriggerOutOfBalls);
        controller.onLoosedImmediately.AddListener(flow.TriggerOutOfBalls);
        launcher.onBallPop.AddListener(flow.CountShot);
        return flow;
    }

    /// <summary>
    /// Safe to call on each shot: once the popup is closed, further calls do nothing.
    /// </summary>
    private static void CloseIfShowing(Packs.Popup.Popup popup)
    {
        if (popup.Showing)
        {
            popup.Close();
        }
    }

    /// <summary>The bot that aims and shoots by itself.</summary>
    private static AutoplayBot AddAutoplay(SceneBuildContext scene, LevelScene level, AutoplaySetup setup)
    {
        var holder = scene.CreateObject("Autoplay");
        var bot = holder.AddComponent<AutoplayBot>();
        bot.gameView = level.Controller;
        bot.canonView = level.Launcher;
        bot.rayCastView = level.Board.Ray;
        bot.ballStoreView = level.Board.Board;
        bot.ballStoreMover = level.Board.Mover;
        bot.skill = setup.Skill;
        bot.aimSeed = setup.AimSeed;
        return bot;
    }
}
