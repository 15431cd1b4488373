/*
 * Creates the level controller and ties it to the parts of a level that were built before it.
 * References run both ways: the controller receives the camera, board, launcher, aim, shot and
 * effects, and then the launcher and the cloud behaviour receive the controller. The two booster
 * effects are not set here; LevelBoosters.Build adds them to the controller this returns.
 */
using App.Catalog;
using Engine;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.Shooting;

namespace App.Scenes.Level;

/// <summary>The level controller of a board: what it drives (camera, board, launcher, aim, shot, effects) and the variables it reads.</summary>
public static class LevelControllerBuilder
{
    /// <param name="instance">How screens outside the board reach this controller.</param>
    public static GameView Build(SceneBuildContext scene, GameCatalog catalog, GameVariables variables, GameViewInstanceObject instance, LevelBoard board, CanonView launcher, LevelCamera camera, BallShootingView shot)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(variables);
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(camera);
        var controller = scene.CreateObject("Level Controller").AddComponent<GameView>();
        controller.gameViewInstanceObject = instance;
        controller.cam = camera.View;
        controller.cameraMover = camera.Mover;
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
        launcher.gameView = controller;
        // The lookup relies on the board having been given its behaviours, which LevelBoard does
        // while creating it, so the board must come first.
        board.Board.Behaviour<CloudBallBehaviour>().gameView = controller;
        // The camera is built from the board, so the board cannot get its view at creation; the
        // link back is closed here.
        board.Board.cameraView = camera.View;
        return controller;
    }
}
