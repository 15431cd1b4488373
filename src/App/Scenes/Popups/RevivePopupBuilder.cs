/*
 * Builds the revive question and hands its popup what it works with: the shared revived state, the
 * rewarded video source and the way on to the try-again popup. Both buttons only call triggers on
 * the popup, which decides what follows.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupRevive;
using GameComponents.Popups.PopupTryAgain;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Keep going?": offered after a loss when a rewarded video is ready; Watch plays it, Give up (and the back key) leads to try again.</summary>
public static class RevivePopupBuilder
{
    public static PopupRevive Build(SceneObject holder, AppRoot root, PopupTryAgain tryAgain, IRewardedVideo rewards)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(tryAgain);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Revive");
        var popup = window.SceneObject.AddComponent<PopupRevive>();
        popup.currentRevived = root.Variables.CurrentRevived;
        popup.adsManager = rewards;
        // The try-again popup has to exist already, so the caller builds it first.
        popup.actionOpenPopupTryAgain.AddListener(tryAgain.Open);
        Line(kit, panel, "Title", 170f, TextKeys.PopupReviveTitle, TitleFontSize * 0.9f);
        Line(kit, panel, "Detail", 40f, TextKeys.PopupReviveDetail, DetailFontSize);
        var giveUp = Press(kit, panel, "Give Up", new Vector2(LeftX, ButtonsY), TextKeys.PopupReviveGiveUp, popup.TriggerGiveUp);
        var watch = Press(kit, panel, "Watch", new Vector2(RightX, ButtonsY), TextKeys.PopupReviveWatch, popup.TriggerWatch);
        // Watch takes the focus on opening, yet Give Up comes first in key order, as the buttons
        // stand from left to right.
        Link(window, popup, watch, giveUp, watch);
        GoesBackWith(window, giveUp);
        return popup;
    }
}
