/*
 * Builds the versus scene's six popups on one shared holder and keeps them in a single record, so
 * that CloseAll can walk All and shut whichever are showing.
 */
using Engine;
using Packs.UiKitPack;

namespace App.Scenes.Versus;

/// <summary>Every window of the versus scene, over the boards on a canvas of their own.</summary>
public sealed record VersusWindows(VersusMenu Menu, VersusResult Result, VersusPopup Leave, KitButton LeaveButton, VersusLobby Lobby, VersusJoin Join, VersusPopup Message, KitLabel MessageText)
{
    /// <summary>
    /// CloseAll reaches only what is listed here, so a popup added to the record must be added to
    /// this list too.
    /// </summary>
    public IEnumerable<VersusPopup> All => [Menu.Popup, Result.Popup, Leave, Lobby.Popup, Join.Popup, Message];

    public static VersusWindows Build(SceneObject holder, UiKit kit, Packs.Localization.TextTable texts)
    {
        var (leave, leaveButton) = VersusLeavePopupBuilder.Build(holder, kit, texts);
        var (message, text, _) = VersusMessagePopupBuilder.Build(holder, kit, texts);
        return new VersusWindows(
            VersusMenuPopupBuilder.Build(holder, kit, texts),
            VersusResultPopupBuilder.Build(holder, kit, texts),
            leave,
            leaveButton,
            VersusLobbyPopupBuilder.Build(holder, kit, texts),
            VersusJoinPopupBuilder.Build(holder, kit, texts),
            message,
            text);
    }

    public void CloseAll()
    {
        // Popups that are not showing are skipped, so Close runs only on open ones and a call with
        // none open does nothing.
        foreach (var popup in All)
        {
            if (popup.Showing)
            {
                popup.Close();
            }
        }
    }
}
