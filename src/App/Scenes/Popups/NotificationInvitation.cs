using App.Composition;
using Engine;
using GameComponents.Popups.PopupInviteNotification;

namespace App.Scenes.Popups;

/// <summary>The reminders' request for permission goes through the invitation popup of the scene showing, when it has one.</summary>
public static class NotificationInvitation
{
    public static void Open(GameHost host, Action askPermission)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<AppRoot>(out var root) || root.PopupEvent.PopupManager is not { SceneObject.Scene.IsLoaded: true } manager)
        {
            host.Log.Warning("No popups are showing; the reminders' permission is not asked for now.");
            return;
        }

        manager.GetPopup<PopupInviteNotification>()?.Open(askPermission);
    }
}
