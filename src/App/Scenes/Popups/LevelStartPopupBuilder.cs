using System.Numerics;
using App.Art;
using App.Composition;
using App.Scenes.Level.Hud;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.Popups.PopupOpenLevel;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using Packs.UiKitPack;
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
    public const float TitleY = 350f;
    public const float StarsY = 190f;

    /// <summary>The level's goal, between the stars and the boosters' row.</summary>
    public const float GoalY = 75f;

    public const float GoalFontSize = DetailFontSize * 0.8f;

    /// <summary>Tall enough for the boosters' row between the stars and Play.</summary>
    public const float PanelHeight = 900f;

    public static PopupOpenLevel Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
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
        var title = Line(kit, panel, "Title", TitleY, TextKeys.PopupLevelStartTitle, TitleFontSize);
        var goal = Line(kit, panel, "Goal", GoalY, null, GoalFontSize);
        popup.actionSetLevel.AddListener(number =>
        {
            title.Show(TextKeys.PopupLevelStartTitle, number);
            ShowGoal(goal, root, popup);
        });
        for (var i = 0; i < 3; i++)
        {
            var slot = kit.Rect(panel, "Star " + (i + 1), new Vector2((i - 1) * StarSpacing, StarsY), new Vector2(StarSize));
            kit.Image(slot, root.Catalog.HudArt.StarOff);
            var lit = kit.Cover(slot.SceneObject, "On");
            kit.Image(lit, root.Catalog.HudArt.StarOn);
            var star = slot.SceneObject.AddComponent<StarView>();
            star.starOn = lit.SceneObject;
            popup.starViews.Add(star);
        }

        var play = kit.Button(panel, "Play", new Vector2(0f, -320f), ButtonSize, TextKeys.PopupLevelStartPlay, ButtonFontSize);
        play.button!.OnClick.AddListener(popup.TriggerClick);
        Link(window, popup, play, play);
        GoesBackWith(window, close);
        LevelStartBoosters.Add(panel, root, popup, window, play);
        return popup;
    }

    /// <summary>The goal of the level the popup opens for, once its record is read; a record late for a popup opened since is dropped.</summary>
    private static void ShowGoal(KitLabel goal, AppRoot root, PopupOpenLevel popup)
    {
        var levelIndex = popup.LevelIndex;
        goal.ShowValue(string.Empty);
        root.Catalog.LevelStore.GetLevel(levelIndex, record =>
        {
            if (popup.LevelIndex == levelIndex && !goal.SceneObject.IsDestroyed)
            {
                var (targets, stars) = LevelGoal.Of(record, root.Catalog.Balls);
                goal.Show(LevelGoal.Key(targets, stars), targets);
            }
        });
    }
}
