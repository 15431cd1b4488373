/*
 * Builds the in-level settings on a panel of its own height, with every button placed by a fixed
 * y. Home and Replay call triggers on the popup, which is given the game view and the popup
 * channel for that, while Close also answers the back key.
 */
using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupSettings;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>Settings during a level: the switches, the keys, Home and Replay (each asks first, since each costs a heart) and Close.</summary>
public static class SettingsPopupBuilder
{
    /// <summary>
    /// Used in place of the default panel height, for rows that run from y 430 down to -380.
    /// </summary>
    public const float Height = 1040f;

    public static PopupSettings Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Settings", Height);
        var popup = window.SceneObject.AddComponent<PopupSettings>();
        popup.gameViewInstanceObject = root.GameViewInstance;
        popup.popupEvent = root.PopupEvent;
        Line(kit, panel, "Title", 430f, TextKeys.PopupSettingsTitle, TitleFontSize);
        // The switches take y 290, 170 and 50, so the keys line at -70 continues their step of
        // 120.
        var switches = SettingsSwitches.Build(panel, root, 290f);
        var keys = KeysHelpPopupBuilder.Line(panel, root, -70f, popup);
        var home = Press(kit, panel, "Home", new Vector2(LeftX, -220f), TextKeys.PopupSettingsHome, popup.TriggerHome);
        var replay = Press(kit, panel, "Replay", new Vector2(RightX, -220f), TextKeys.PopupSettingsReplay, popup.TriggerReplay);
        var close = Press(kit, panel, "Close", new Vector2(0f, -380f), TextKeys.PopupClose, popup.Close);
        Link(window, popup, close, [.. switches, keys, home, replay, close]);
        GoesBackWith(window, close);
        return popup;
    }
}
