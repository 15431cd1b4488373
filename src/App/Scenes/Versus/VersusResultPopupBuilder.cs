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
        var title = Line(kit, panel, "Winner", 170f, string.Empty, TitleFontSize * 0.7f);
        var score = Line(kit, panel, "Score", 20f, string.Empty, TitleFontSize);
        var rematch = kit.Button(panel, "Rematch", new Vector2(LeftX, ButtonsY), ButtonSize, texts.Get(TextKeys.VersusRematch), ButtonFontSize);
        var leave = kit.Button(panel, "Leave", new Vector2(RightX, ButtonsY), ButtonSize, texts.Get(TextKeys.VersusLeave), ButtonFontSize);
        LocalizedLabels.Bind(rematch.label!, texts, TextKeys.VersusRematch);
        LocalizedLabels.Bind(leave.label!, texts, TextKeys.VersusLeave);
        Link(window, popup, rematch, rematch, leave);
        return new VersusResult(popup, title, score, rematch, leave);
    }
}

/// <summary>The result window's parts: the scene fills the texts and gives the buttons their work.</summary>
public sealed record VersusResult(VersusPopup Popup, UiText Title, UiText Score, KitButton Rematch, KitButton Leave);
