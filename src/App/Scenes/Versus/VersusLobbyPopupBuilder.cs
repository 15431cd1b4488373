using System.Numerics;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>The window of a networked game before its match: where the game stands with the other one, Ready, and Leave.</summary>
public static class VersusLobbyPopupBuilder
{
    public const float StatusFontSize = 46f;

    public static VersusLobby Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Lobby");
        var title = Line(kit, panel, "Title", 210f, null, TitleFontSize * 0.8f);
        var status = Line(kit, panel, "Status", 90f, null, StatusFontSize);
        var detail = Line(kit, panel, "Detail", 10f, null, StatusFontSize * 0.8f);
        var ready = kit.Button(panel, "Ready", new Vector2(LeftX, ButtonsY), ButtonSize, TextKeys.VersusLobbyReady, ButtonFontSize);
        var leave = kit.Button(panel, "Leave", new Vector2(RightX, ButtonsY), ButtonSize, TextKeys.VersusLeave, ButtonFontSize);
        Link(window, popup, ready, ready, leave);
        return new VersusLobby(popup, title, status, detail, ready, leave);
    }
}

/// <summary>The lobby's parts: the scene keeps their texts up to date and gives the buttons their work.</summary>
public sealed record VersusLobby(VersusPopup Popup, KitLabel Title, KitLabel Status, KitLabel Detail, KitButton Ready, KitButton Leave);
