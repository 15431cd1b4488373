/*
 * Gives the popup the app's saved level results and current level index, along with the toast
 * event of the caller, so passing levels here changes the same progress the game uses. Both pass
 * buttons go through one method and differ only in the count they send.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupDebug;
using Packs.Toast;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>The developer's popup: pass one or ten levels with random stars.</summary>
public static class DebugPopupBuilder
{
    public const int ManyLevels = 10;

    public static PopupDebug Build(SceneObject holder, AppRoot root, ToastEvent toasts)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Debug");
        var popup = window.SceneObject.AddComponent<PopupDebug>();
        popup.savedLevelResultObject = root.Variables.LevelResults;
        popup.levelIndex = root.Variables.CurrentLevelIndex;
        popup.toastEvent = toasts;
        Line(kit, panel, "Title", 190f, TextKeys.PopupDebugTitle, TitleFontSize);
        var one = Press(kit, panel, "Pass One", new Vector2(LeftX, 30f), TextKeys.PopupDebugPassOne, () => popup.PassLevel(1));
        // The count comes from the constant, but the button's caption is a separate text: change
        // both together.
        var many = Press(kit, panel, "Pass Ten", new Vector2(RightX, 30f), TextKeys.PopupDebugPassTen, () => popup.PassLevel(ManyLevels));
        var close = Press(kit, panel, "Close", new Vector2(0f, ButtonsY), TextKeys.PopupClose, popup.Close);
        // Close has the focus at first, so confirming straight after opening does not alter any
        // progress.
        Link(window, popup, close, one, many, close);
        GoesBackWith(window, close);
        return popup;
    }
}
