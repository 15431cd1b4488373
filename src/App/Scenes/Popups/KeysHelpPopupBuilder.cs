using System.Numerics;
using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;
using Packs.Popup;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>"Keys": the help panel that F1 shows, as a popup with Close, and the settings' line that opens it.</summary>
public static class KeysHelpPopupBuilder
{
    /// <summary>
    /// Passed to LevelKeysHelp.Panel and used again to place Close, so the two stay in step.
    /// </summary>
    public const float FooterHeight = 170f;

    public static PopupKeysHelp Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var window = kit.Window(holder, "Keys Help");
        var panel = LevelKeysHelp.Panel(kit, window.content!.SceneObject, FooterHeight);
        var popup = window.SceneObject.AddComponent<PopupKeysHelp>();
        var closeY = (-panel.SizeDelta.Y / 2f) + (FooterHeight / 2f) + 10f;
        var close = Press(kit, panel.SceneObject, "Close", new Vector2(0f, closeY), TextKeys.PopupClose, popup.Close);
        Link(window, popup, close, close);
        GoesBackWith(window, close);
        return popup;
    }

    /// <summary>The settings' "Keys" line: it shows the keys over <paramref name="settings"/>, which are there again once the keys close.</summary>
    public static KitButton Line(SceneObject panel, AppRoot root, float y, Popup settings)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(settings);
        var kit = root.Catalog.Kit;
        var button = kit.Button(panel, "Keys", new Vector2(0f, y), SettingsSwitches.RowSize, TextKeys.PopupSettingsKeys, SettingsSwitches.RowFontSize);
        button.button!.OnClick.AddListener(() => root.PopupEvent.PopupManager?.GetPopup<PopupKeysHelp>()?.Open());
        return button;
    }
}
