/*
 * Builds the confirmation window under the given holder in a single pass. The popup component is
 * added to the window first and receives the game view, the heart count, the map and the fader,
 * because the buttons made afterwards bind straight to its methods. What leaving does is therefore
 * decided in the component, while this builder only wires and lays out.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups;
using GameComponents.Popups.PopupConfirmGoToMenu;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Leave the level?": it costs a heart; Leave goes to the map, Cancel (focused, and the back key) goes back to the level.</summary>
public static class ConfirmHomePopupBuilder
{
    public static PopupConfirmGoToMenu Build(SceneObject holder, AppRoot root, ILevelMap map)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Confirm Home");
        var popup = window.SceneObject.AddComponent<PopupConfirmGoToMenu>();
        popup.gameViewInstanceObject = root.GameViewInstance;
        popup.currentLife = root.Variables.CurrentLife;
        popup.mapAreaViewInstanceObject = map;
        // The wrapper lets the popup hold the fader as an IScreenFader; its target is the app's
        // one fader.
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        Line(kit, panel, "Title", 170f, TextKeys.PopupHomeTitle, TitleFontSize * 0.85f);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupCostsAHeart, DetailFontSize);
        var cancel = Press(kit, panel, "Cancel", new Vector2(LeftX, ButtonsY), TextKeys.PopupCancel, popup.Close);
        var leave = Press(kit, panel, "Leave", new Vector2(RightX, ButtonsY), TextKeys.PopupHomeYes, popup.GotoHomeAndDecreaseHealth);
        // Cancel comes first as the button to focus, then both buttons follow from left to right.
        Link(window, popup, cancel, cancel, leave);
        GoesBackWith(window, cancel);
        return popup;
    }
}
