/*
 * Lays a title, a detail line and two buttons on a hidden window, and wires them to the
 * PopupConfirmQuit on the same object. Stay runs Close and Quit runs TriggerQuit, while the full
 * save hangs on the popup's actionBeforeQuit, not on the button.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupConfirmQuit;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Quit the game?": Quit saves and closes the game, Stay (focused, and the back key) closes the question.</summary>
public static class QuitPopupBuilder
{
    public static PopupConfirmQuit Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var (window, panel) = Window(kit, holder, "Quit");
        var popup = window.SceneObject.AddComponent<PopupConfirmQuit>();
        Line(kit, panel, "Title", 170f, TextKeys.PopupQuitTitle, TitleFontSize);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupQuitDetail, DetailFontSize);
        var stay = kit.Button(panel, "Stay", new Vector2(-200f, -170f), ButtonSize, TextKeys.PopupQuitNo, ButtonFontSize);
        var leave = kit.Button(panel, "Quit", new Vector2(200f, -170f), ButtonSize, TextKeys.PopupQuitYes, ButtonFontSize);
        stay.button!.OnClick.AddListener(popup.Close);
        leave.button!.OnClick.AddListener(popup.TriggerQuit);
        popup.actionBeforeQuit.AddListener(() => root.Host.SaveEverything(lastOfRun: true));
        // Stay appears twice: first as the button focused on opening, then as the first in key
        // order, ahead of Quit.
        Link(window, popup, stay, stay, leave);
        GoesBackWith(window, stay);
        return popup;
    }
}
