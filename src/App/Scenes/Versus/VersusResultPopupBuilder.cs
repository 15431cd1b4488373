using System.Numerics;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Versus;

/// <summary>The end of a match: who won and by how many rounds, Rematch, and Leave for the menu.</summary>
public static class VersusResultPopupBuilder
{
    public static VersusResult Build(SceneObject holder, UiKit kit, TextTable texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var (window, panel, popup) = VersusPopup.Create(kit, holder, "Versus Result");
        var title = Line(kit, panel, "Winner", 170f, null, TitleFontSize * 0.7f);
        var score = Line(kit, panel, "Score", 20f, null, TitleFontSize);
        var waiting = Line(kit, panel, "Waiting", -95f, null, DetailFontSize * 0.7f);
        var rematch = kit.Button(panel, "Rematch", new Vector2(LeftX, ButtonsY), ButtonSize, TextKeys.VersusRematch, ButtonFontSize);
        var leave = kit.Button(panel, "Leave", new Vector2(RightX, ButtonsY), ButtonSize, TextKeys.VersusLeave, ButtonFontSize);
        Link(window, popup, rematch, rematch, leave);
        return new VersusResult(popup, title, score, waiting, rematch, leave);
    }
}

/// <summary>
/// The result window's parts: the scene fills the texts and gives the buttons their work; the waiting
/// line says a networked rematch was asked for and waits on the other player.
/// </summary>
public sealed record VersusResult(VersusPopup Popup, KitLabel Title, KitLabel Score, KitLabel Waiting, KitButton Rematch, KitButton Leave);
