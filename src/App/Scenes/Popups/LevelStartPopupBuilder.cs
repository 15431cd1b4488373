using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>The level-start popup: "Level N", the stars already earned, and Play.</summary>
public static class LevelStartPopupBuilder
{
    public const float StarSize = 150f;
    public const float StarSpacing = 190f;

    public static PopupOpenLevel Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Level Start");
        var popup = window.SceneObject.AddComponent<PopupOpenLevel>();
        popup.gameViewInstanceObject = root.GameViewInstance;
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        var title = Line(kit, panel, "Title", 200f, string.Empty, TitleFontSize);
        var shownNumber = string.Empty;
        var boundTitle = LocalizedLabels.Bind(title, texts, TextKeys.PopupLevelStartTitle, () => [shownNumber]);
        popup.actionSetLevel.AddListener(number =>
        {
            shownNumber = number;
            boundTitle.UpdateView(texts.Language);
        });
        for (var i = 0; i < 3; i++)
        {
            var slot = kit.Rect(panel, "Star " + (i + 1), new Vector2((i - 1) * StarSpacing, 40f), new Vector2(StarSize));
            kit.Image(slot, root.Catalog.HudArt.StarOff);
            var lit = kit.Cover(slot.SceneObject, "On");
            kit.Image(lit, root.Catalog.HudArt.StarOn);
            var star = slot.SceneObject.AddComponent<StarView>();
            star.starOn = lit.SceneObject;
            popup.starViews.Add(star);
        }

        var play = kit.Button(panel, "Play", new Vector2(0f, -190f), ButtonSize, texts.Get(TextKeys.PopupLevelStartPlay), ButtonFontSize);
        LocalizedLabels.Bind(play.label!, texts, TextKeys.PopupLevelStartPlay);
        play.button!.OnClick.AddListener(popup.TriggerClick);
        Link(window, popup, play, play);
        return popup;
    }
}
