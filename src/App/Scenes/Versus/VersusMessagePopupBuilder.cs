/*
 * Builds a one-button message window whose title is fixed and whose body text is left for the
 * caller to fill. Okay already closes the popup, and the caller can add further work to the
 * returned button.
 */
using System.Numerics;
using App.Art;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>Why a networked game could not go on, and Okay.</summary>
public static class VersusMessagePopupBuilder
{
    public static (VersusPopup Popup, KitLabel Text, KitButton Okay) Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Message");
        Line(kit, panel, "Title", 200f, TextKeys.VersusTitle, TitleFontSize * 0.8f);
        // Centred at x 0 and 80 units narrower than the panel, so 40 stay free on either side.
        var text = kit.Label(kit.Rect(panel, "Text", new Vector2(0f, 30f), new Vector2(KitArt.PanelWidth - 80f, 200f)), DetailFontSize * 0.85f);
        var okay = kit.Button(panel, "Okay", new Vector2(0f, ButtonsY), ButtonSize, TextKeys.PopupOkay, ButtonFontSize);
        okay.button!.OnClick.AddListener(popup.Close);
        Link(window, popup, okay, okay);
        return (popup, text, okay);
    }
}
