/*
 * Builds the window shown after a loss, with a row of hearts tied to the shared life count and one
 * Retry button that calls the popup's TriggerReplay. Each heart slot stacks a whole and a broken
 * picture for its HeartAnim, and LifeView collects the hearts in a list to show the current lives.
 */
using System.Numerics;
using App.Catalog;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups;
using GameComponents.Popups.PopupTryAgain;
using GameComponents.ScreenFader;
using Packs.InterfaceObject;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>After a loss: "Out of balls", the hearts with the last one breaking, and Retry.</summary>
public static class TryAgainPopupBuilder
{
    public const float HeartSize = 120f;
    public const float HeartSpacing = 140f;

    public static PopupTryAgain Build(SceneObject holder, AppRoot root, ILevelMap map)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Try Again");
        var popup = window.SceneObject.AddComponent<PopupTryAgain>();
        popup.screenFader = new InterfaceObject<IScreenFader>(root.Host.Log) { objTarget = root.Fader };
        popup.mapAreaViewInstanceObject = map;
        Line(kit, panel, "Title", 210f, TextKeys.PopupTryAgainTitle, TitleFontSize * 0.9f);
        Line(kit, panel, "Detail", 100f, TextKeys.PopupTryAgainDetail, DetailFontSize);
        var lives = panel.CreateChild("Hearts").AddComponent<LifeView>();
        // The view gets the shared variable itself, not a number read at build time.
        lives.currentLifeView = root.Variables.CurrentLife;
        for (var i = 0; i < GameVariables.MaxLives; i++)
        {
            // Centres the row for any count: five hearts would stand at x -280, -140, 0, 140 and
            // 280, and four at -210, -70, 70 and 210. Dividing by 2f keeps the half step that an
            // even count needs.
            var slot = kit.Rect(panel, "Heart " + (i + 1), new Vector2((i - ((GameVariables.MaxLives - 1) / 2f)) * HeartSpacing, -20f), new Vector2(HeartSize));
            var whole = kit.Cover(slot.SceneObject, "Whole");
            kit.Image(whole, root.Catalog.HeartArt.Whole);
            var broken = kit.Cover(slot.SceneObject, "Broken");
            kit.Image(broken, root.Catalog.HeartArt.Broken);
            // Both pictures cover the same slot, so the broken one starts hidden and the heart
            // looks whole.
            broken.SceneObject.SetActive(false);
            var anim = slot.SceneObject.AddComponent<HeartAnim>();
            anim.whole = whole.SceneObject;
            anim.broken = broken.SceneObject;
            var heart = slot.SceneObject.AddComponent<Heart>();
            heart.anim = anim;
            // Added from left to right, so the list index matches the heart's place in the row.
            lives.hearts.Add(heart);
        }

        var retry = Press(kit, panel, "Retry", new Vector2(0f, ButtonsY), TextKeys.PopupTryAgainRetry, popup.TriggerReplay);
        Link(window, popup, retry, retry);
        return popup;
    }
}
