/*
 * Lays out the map's settings window in one call: the switches, the keys line, More and Close go
 * down the panel at fixed heights and are handed to Link in that same order. Close is also the
 * button given to GoesBackWith.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupSettingsInMap;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>Settings on the map: the switches, the keys, more options and Close.</summary>
public static class MapSettingsPopupBuilder
{
    public const float Height = 1040f;

    public static PopupSettingsInMap Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Settings In Map", Height);
        var popup = window.SceneObject.AddComponent<PopupSettingsInMap>();
        Line(kit, panel, "Title", 430f, TextKeys.PopupSettingsTitle, TitleFontSize);
        var switches = SettingsSwitches.Build(panel, root, 290f);
        var keys = KeysHelpPopupBuilder.Line(panel, root, -70f, popup);
        // The options popup is looked up at the press, through the popup manager current then, so
        // it need not exist while this window is built. With no manager or no such popup the press
        // does nothing.
        var more = Press(kit, panel, "More", new Vector2(0f, -220f), TextKeys.PopupSettingsMore, () => root.PopupEvent.PopupManager?.GetPopup<PopupOptions>()?.Open());
        var close = Press(kit, panel, "Close", new Vector2(0f, -380f), TextKeys.PopupClose, popup.Close);
        Link(window, popup, close, [.. switches, keys, more, close]);
        GoesBackWith(window, close);
        return popup;
    }
}
