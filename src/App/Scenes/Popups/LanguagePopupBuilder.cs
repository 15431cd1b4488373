/*
 * Builds the language window around a column that the popup component fills from a button
 * template, so the buttons are not known while building. For that reason the opening is wired by
 * hand: each time, the focus list is gathered afresh from the column before the window is shown.
 * Choosing a language goes from the button to its component, which sends label and star back
 * through events.
 */
using System.Numerics;
using App.Art;
using App.Composition;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>
/// "Language": a button per shipped language in its own name, a lit star beside the one selected;
/// a click switches every bound text at once and Close goes back.
/// </summary>
public static class LanguagePopupBuilder
{
    public const float PanelHeight = 1180f;
    public const float ButtonSpacing = 150f;
    public const float MarkerSize = 80f;

    public static PopupSelectLanguage Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var window = kit.Window(holder, "Language");
        var panel = kit.Panel(window.content!.SceneObject, "Panel", Vector2.Zero, new Vector2(KitArt.PanelWidth, PanelHeight)).SceneObject;
        var popup = window.SceneObject.AddComponent<PopupSelectLanguage>();
        Line(kit, panel, "Title", (PanelHeight / 2f) - 110f, TextKeys.PopupLanguageTitle, TitleFontSize);
        // The column is as tall as one spacing per shipped language: four would take 600 units.
        // The panel's height is fixed, so a longer list must still fit between the title and
        // Close.
        var column = kit.Rect(panel, "Languages", new Vector2(0f, 30f), new Vector2(KitArt.PanelWidth, ButtonSpacing * GameLanguages.Shipped.Count));
        column.SceneObject.AddComponent<ColumnLayout>().spacing = ButtonSpacing;
        popup.buttonStore = column.Transform;
        popup.buttonSelectLanguage = LanguageButton(root, kit);
        // The title's localized text serves as the popup's sample entry.
        popup.sampleData = texts.Localize(TextKeys.PopupLanguageTitle);
        var close = kit.Button(panel, "Close", new Vector2(0f, (-PanelHeight / 2f) + 110f), ButtonSize, TextKeys.PopupLanguageClose, ButtonFontSize);
        close.button!.OnClick.AddListener(popup.Close);
        // Clearing first keeps repeated openings from listing a button twice. Inactive children
        // are skipped, and OfType drops any child without a kit button. Close is added last, to
        // match its place under the column, and the window opens only when the list is complete.
        popup.onOpen.AddListener(() =>
        {
            var focus = window.focus!;
            focus.buttons.Clear();
            focus.buttons.AddRange(column.Transform.Children
                .Where(child => child.SceneObject.ActiveSelf)
                .Select(child => child.SceneObject.GetComponentInChildren<KitButton>())
                .OfType<KitButton>());
            focus.buttons.Add(close);
            window.Open(close);
        });
        popup.onClosed.AddListener(window.Hide);
        GoesBackWith(window, close);
        return popup;
    }

    /// <summary>Opens the language list of the loaded scene; the settings popup's language button calls this.</summary>
    public static void Open(AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Does nothing when there is no popup manager or when it has no language popup.
        root.PopupEvent.PopupManager?.GetPopup<PopupSelectLanguage>()?.Open();
    }

    /// <summary>
    /// Makes the template for one language's row. The component knows the current language and both
    /// star sprites, and reports through its two events, so it needs no reference to the label or
    /// the marker image.
    /// </summary>
    private static ButtonSelectLanguage LanguageButton(AppRoot root, UiKit kit)
    {
        var current = root.Catalog.Texts.CurrentLanguage;
        var art = root.Catalog.HudArt;
        return SceneObject.CreateTemplate(root.Host, "Language Button", o =>
        {
            var rect = o.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(KitArt.PanelWidth, KitArt.ButtonHeight);
            var choice = o.AddComponent<ButtonSelectLanguage>();
            choice.currentLanguage = current;
            choice.spriteNormal = art.StarOff;
            choice.spriteCurrent = art.StarOn;
            var button = kit.ValueButton(o, "Button", Vector2.Zero, ButtonSize, ButtonFontSize);
            button.button!.OnClick.AddListener(choice.TriggerClick);
            choice.actionSetLabel.AddListener(button.label!.ShowValue);
            // The marker's centre lies one marker width left of the button's edge. Half of the 80
            // units is the star itself, which leaves a gap of 40.
            var marker = kit.Image(kit.Rect(o, "Marker", new Vector2(-(KitArt.ButtonWidth / 2f) - MarkerSize, 0f), new Vector2(MarkerSize)), art.StarOff);
            // The star starts unlit and changes only when the component sends a sprite.
            choice.actionSetSprite.AddListener(sprite => marker.Sprite = sprite);
        }).GetComponent<ButtonSelectLanguage>()!;
    }
}
