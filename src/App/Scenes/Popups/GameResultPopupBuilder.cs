/*
 * Builds the win window and connects three parts: the popup component, which holds the game's
 * result variables, the star view that reveals what was earned, and the score section built
 * elsewhere. When the popup sets its stars it calls the star view, and each opening rewrites the
 * title from the current level index. The stars are created before the handlers are attached, and
 * Continue before Share, which needs it.
 */
using System.Numerics;
using App.Ads;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups;
using GameComponents.Popups.PopupGameResult;
using GameComponents.Popups.PopupGameResult.StarView;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>After a win: "Level N complete!", the stars revealed one by one, the score and what made it, the level's best, Share and Continue.</summary>
public static class GameResultPopupBuilder
{
    public const float StarRevealDelay = 0.35f;
    public const float StarRevealStep = 0.3f;
    public const float PanelHeight = 1080f;
    public const float TitleY = 420f;
    public const float StarsY = 280f;
    public const float ContinueY = -390f;

    /// <summary>Levels (counted from 0) whose win invites the player to rate the game.</summary>
    public static readonly int[] LevelsInvitingRate = [4, 14, 29];

    /// <summary>
    /// The window is built once and may be shown after many levels, so anything that depends on the
    /// level is read in the open handler and not here.
    /// </summary>
    public static PopupGameResult Build(SceneObject holder, AppRoot root, ILevelMap map)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var variables = root.Variables;
        var (window, panel) = Window(kit, holder, "Game Result", PanelHeight);
        var popup = window.SceneObject.AddComponent<PopupGameResult>();
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        popup.currentStar = variables.CurrentStar;
        popup.currentScore = variables.CurrentScore;
        popup.savedLevelResultObject = variables.LevelResults;
        popup.mapAreaViewInstanceObject = map;
        popup.popupEvent = root.PopupEvent;
        popup.levelIndex = variables.CurrentLevelIndex;
        popup.gameViewInstanceObject = root.GameViewInstance;
        // The numbers are copied into the popup's own list. They count from 0, so 4 means the win
        // of the level shown as 5.
        popup.levelShowInviteRate.AddRange(LevelsInvitingRate);
        popup.actionShowAds.AddListener(root.Host.Services.Get<HouseAds>().Controller.ShowInterstitial);
        var title = kit.Label(kit.Rect(panel, "Title", new Vector2(0f, TitleY), new Vector2(KitArt.PanelWidth - 60f, TitleFontSize * 1.12f)), TitleFontSize * 0.8f);
        var reveal = panel.AddComponent<StarAnimView>();
        reveal.delay = StarRevealDelay;
        reveal.deltaTime = StarRevealStep;
        // Subtracting 1 centres the row: the three stars stand at -1, 0 and 1 times the spacing.
        // They are added from left to right, which is the order the star view holds them in.
        for (var i = 0; i < 3; i++)
        {
            reveal.starViews.Add(StarSlot(kit, root.Catalog.HudArt, panel, "Star " + (i + 1), new Vector2((i - 1) * LevelStartPopupBuilder.StarSpacing, StarsY), LevelStartPopupBuilder.StarSize));
        }

        popup.actionSetStar.AddListener(reveal.SetStar);
        popup.onOpen.AddListener(() =>
        {
            var level = variables.CurrentLevelIndex.Value;
            // The index counts from 0. With 30 levels, index 29 gives 30 >= 30 and shows the
            // closing title, while index 4 is titled as level 5.
            var last = level + 1 >= root.Catalog.LevelStore.LevelCount;
            if (last)
            {
                title.Show(TextKeys.PopupResultAllDone);
            }
            else
            {
                title.Show(TextKeys.PopupResultTitle, level + 1);
            }
        });
        ResultScoreBuilder.Build(kit, root.Catalog.HudArt, panel, popup, variables);
        var next = Press(kit, panel, "Continue", new Vector2(0f, ContinueY), TextKeys.PopupResultContinue, popup.TriggerNextLevel);
        // Continue is both the focused button and the only one listed at this point; Share is
        // added next and is given the window and Continue to join them.
        Link(window, popup, next, next);
        ResultShareButton.Add(panel, root, window, next);
        return popup;
    }
}
