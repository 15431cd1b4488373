using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// The level-start popup: "Level N", the stars already earned, the boosters to choose, Play, and a close button. Closing it
/// (the button, the back key or a click on the backdrop) costs nothing: on the map the map is left
/// to look around; over a level (one ended, or not begun) the player goes to the map, since there is
/// nothing to go back to there.
/// </summary>
public static class LevelStartPopupBuilder
{
    public const float StarSize = 150f;
    public const float StarSpacing = 190f;

    /// <summary>Tall enough for the boosters' row between the stars and Play.</summary>
    public const float PanelHeight = 900f;

    public static PopupOpenLevel Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Level Start", PanelHeight);
        var popup = window.SceneObject.AddComponent<PopupOpenLevel>();

        // The panel keeps its clicks, so that only the backdrop beside it closes the popup.
        var close = CloseCorner(kit, window, panel, popup.Dismiss);
        popup.onDismissed.AddListener(() =>
        {
            if (root.Flow.Level is { } level && level.Scene == holder.Scene)
            {
                root.Flow.ShowMap();
            }
        });
        popup.gameViewInstanceObject = root.GameViewInstance;
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        var title = Line(kit, panel, "Title", 330f, string.Empty, TitleFontSize);
        var shownNumber = string.Empty;
        var boundTitle = LocalizedLabels.Bind(title, texts, TextKeys.PopupLevelStartTitle, () => [shownNumber]);
        popup.actionSetLevel.AddListener(number =>
        {
            shownNumber = number;
            boundTitle.UpdateView(texts.Language);
        });
        for (var i = 0; i < 3; i++)
        {
            var slot = kit.Rect(panel, "Star " + (i + 1), new Vector2((i - 1) * StarSpacing, 170f), new Vector2(StarSize));
            kit.Image(slot, root.Catalog.HudArt.StarOff);
            var lit = kit.Cover(slot.SceneObject, "On");
            kit.Image(lit, root.Catalog.HudArt.StarOn);
            var star = slot.SceneObject.AddComponent<StarView>();
            star.starOn = lit.SceneObject;
            popup.starViews.Add(star);
        }

        var play = kit.Button(panel, "Play", new Vector2(0f, -320f), ButtonSize, texts.Get(TextKeys.PopupLevelStartPlay), ButtonFontSize);
        LocalizedLabels.Bind(play.label!, texts, TextKeys.PopupLevelStartPlay);
        play.button!.OnClick.AddListener(popup.TriggerClick);
        Link(window, popup, play, play);
        GoesBackWith(window, close);
        LevelStartBoosters.Add(panel, root, popup, window, play);
        return popup;
    }
}
