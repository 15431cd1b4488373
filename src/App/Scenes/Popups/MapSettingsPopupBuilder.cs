using System.Numerics;
using App.Composition;
using App.Texts;
using Engine;
using GameComponents.Popups.PopupSettingsInMap;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>Settings on the map: only the switches and Close.</summary>
public static class MapSettingsPopupBuilder
{
    public const float Height = 760f;

    public static PopupSettingsInMap Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var (window, panel) = Window(kit, holder, "Settings In Map", Height);
        var popup = window.SceneObject.AddComponent<PopupSettingsInMap>();
        Line(kit, panel, "Title", 290f, texts.Get(TextKeys.PopupSettingsTitle), TitleFontSize);
        var switches = SettingsSwitches.Build(panel, root, 150f);
        var close = Press(kit, panel, "Close", new Vector2(0f, -250f), texts.Get(TextKeys.PopupClose), popup.Close);
        Link(window, popup, close, [.. switches, close]);
        return popup;
    }
}
