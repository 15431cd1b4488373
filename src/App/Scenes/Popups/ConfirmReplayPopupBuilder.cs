/*
 * Assembles the replay question from the shared window helpers and returns its popup component.
 * The component gets the app's own heart count, game view and fader, plus the map passed by the
 * caller, so it acts on the running game and not on private state. Text and buttons come after it,
 * since each button's handler is one of its methods.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups;
using GameComponents.Popups.PopupConfirmReplay;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Replay the level?": it costs a heart; Replay offers the level again, Cancel (focused, and the back key) goes back to it.</summary>
public static class ConfirmReplayPopupBuilder
{
    public static PopupConfirmReplay Build(SceneObject holder, AppRoot root, ILevelMap map)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Confirm Replay");
        var popup = window.SceneObject.AddComponent<PopupConfirmReplay>();
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        popup.mapAreaViewInstanceObject = map;
        popup.gameViewInstanceObject = root.GameViewInstance;
        // This is the heart count object itself, not a number read now, so the popup sees the
        // value of the moment when Replay is pressed.
        popup.currentLife = root.Variables.CurrentLife;
        Line(kit, panel, "Title", 170f, TextKeys.PopupReplayTitle, TitleFontSize * 0.85f);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupCostsAHeart, DetailFontSize);
        var cancel = Press(kit, panel, "Cancel", new Vector2(LeftX, ButtonsY), TextKeys.PopupCancel, popup.Close);
        var replay = Press(kit, panel, "Replay", new Vector2(RightX, ButtonsY), TextKeys.PopupReplayYes, popup.TriggerReplay);
        Link(window, popup, cancel, cancel, replay);
        // Tied to the same button as the focus, so both quick ways out keep the level.
        GoesBackWith(window, cancel);
        return popup;
    }
}
