/*
 * Builds the window that asks whether to leave a match and wires only its Stay button, which
 * closes the popup. Leave comes back without a listener, so the caller must attach what ends the
 * match.
 */
using System.Numerics;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>"Leave the match?", opened by Escape during a match: Leave ends it for the menu, Stay goes on.</summary>
public static class VersusLeavePopupBuilder
{
    public static (VersusPopup Popup, KitButton Leave) Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Leave");
        Line(kit, panel, "Title", 120f, TextKeys.VersusLeaveTitle, TitleFontSize * 0.9f);
        var stay = kit.Button(panel, "Stay", new Vector2(LeftX, ButtonsY), ButtonSize, TextKeys.VersusStay, ButtonFontSize);
        var leave = kit.Button(panel, "Leave", new Vector2(RightX, ButtonsY), ButtonSize, TextKeys.VersusLeave, ButtonFontSize);
        // Staying needs nothing beyond closing the window, so the builder can wire it without
        // knowing the scene.
        stay.button!.OnClick.AddListener(popup.Close);
        Link(window, popup, stay, stay, leave);
        return (popup, leave);
    }
}
