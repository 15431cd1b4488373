/*
 * Attaches a ShotHint to the level controller's own scene object and fills in the controller,
 * launcher, ray caster and ball store, since its Update does nothing while one of them is null.
 */
using GameComponents.GameView.Canon;
using GameComponents.GameView.LevelController;

namespace App.Scenes.Level;

/// <summary>Composes the hint that turns the aim to the bot's shot, on the level controller.</summary>
public static class LevelShotHint
{
    public static ShotHint Build(GameView controller, CanonView launcher, LevelBoard board, Composition.AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(launcher);
        ArgumentNullException.ThrowIfNull(board);
        var hint = controller.SceneObject.AddComponent<ShotHint>();
        hint.controller = controller;
        hint.canonView = launcher;
        hint.rayCastView = board.Ray;
        hint.ballStoreView = board.Board;
        // Formatting happens on each call, with the values of that moment; the default say is an
        // empty action, so without this line hints would give no message.
        hint.say = (key, values) => root.Toasts.InvokeEventShowToast(root.Catalog.Texts.Format(key, values));
        return hint;
    }
}
