/*
 * Puts the question and its two buttons in a window and leaves the permission request to the popup
 * component's own handler. Refusing merely closes the popup; no answer is recorded here.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupInviteNotification;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Be reminded when your hearts are back?": Allow asks for the permission, No thanks closes.</summary>
public static class InviteNotificationPopupBuilder
{
    public static PopupInviteNotification Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Invite Notification");
        var popup = window.SceneObject.AddComponent<PopupInviteNotification>();
        Line(kit, panel, "Title", 170f, TextKeys.PopupNotificationTitle, TitleFontSize);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupNotificationDetail, DetailFontSize * 0.85f);
        var no = Press(kit, panel, "No", new Vector2(LeftX, ButtonsY), TextKeys.PopupNotificationNo, popup.Close);
        var allow = Press(kit, panel, "Allow", new Vector2(RightX, ButtonsY), TextKeys.PopupNotificationYes, popup.TriggerOkay);
        // Allow is focused, yet the back key is tied to No below, so backing out does not ask for
        // the permission.
        Link(window, popup, allow, no, allow);
        GoesBackWith(window, no);
        return popup;
    }
}
