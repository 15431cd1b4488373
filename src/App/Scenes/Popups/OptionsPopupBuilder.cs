/*
 * Builds the options window from two kinds of wide button. A Row shows a setting's present value
 * through a function and asks it again after each press, so palette and preferences stay the only
 * holders of the choice; a Wide button has a fixed text and just runs its action. All of them are
 * gathered in a list, top to bottom, for Link.
 */
using System.Numerics;
using App.Ads;
using App.Art;
using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;
using Packs.UiKitPack;
using static App.Scenes.Popups.PopupWindows;

namespace App.Scenes.Popups;

/// <summary>The options popup: the colours and the preview say the choice in force and step to the next; the language and the ads' privacy open their own questions.</summary>
public static class OptionsPopupBuilder
{
    public const float Height = 900f;

    public static PopupOptions Build(SceneObject holder, AppRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var kit = root.Catalog.Kit;
        var texts = root.Catalog.Texts;
        var preferences = root.Host.Preferences;
        var (window, panel) = Window(kit, holder, "Options", Height);
        var popup = window.SceneObject.AddComponent<PopupOptions>();
        Line(kit, panel, "Title", 360f, TextKeys.PopupOptionsTitle, TitleFontSize);
        var palette = root.Catalog.Palette;
        var colours = Row(kit, panel, "Colours", 220f, TextKeys.PopupOptionsColours, () => [texts.Get(PaletteKey(palette.Current))], () =>
        {
            var all = BallPalette.All;
            // Steps to the next palette and wraps round: in a list of three, index 2 gives (2 + 1)
            // % 3 = 0, the first again.
            palette.Select(all[(IndexOf(all, palette.Current) + 1) % all.Count]);
        });
        var preview = Row(kit, panel, "Preview", 100f, TextKeys.PopupOptionsPreview, () => [texts.Get(LandingPreviewSetting.IsOn(preferences) ? TextKeys.PopupSettingsOn : TextKeys.PopupSettingsOff)], () =>
            LandingPreviewSetting.Set(preferences, !LandingPreviewSetting.IsOn(preferences)));
        var language = Wide(kit, panel, "Language", -20f, TextKeys.PopupLanguageTitle, () => LanguagePopupBuilder.Open(root));
        var buttons = new List<KitButton> { colours, preview, language };
        // The ads service is looked for once, while building. Without it the button is left out
        // and its place stays empty, since Close has a fixed height.
        if (root.Host.Services.TryGet<HouseAds>(out var ads))
        {
            buttons.Add(Wide(kit, panel, "Privacy", -140f, TextKeys.PopupOptionsPrivacy, ads.OpenPrivacyOptions));
        }

        var close = Press(kit, panel, "Close", new Vector2(0f, -310f), TextKeys.PopupClose, popup.Close);
        buttons.Add(close);
        Link(window, popup, close, [.. buttons]);
        GoesBackWith(window, close);
        return popup;
    }

    /// <summary>A button as wide as the rows above it.</summary>
    private static KitButton Wide(UiKit kit, SceneObject panel, string name, float y, string key, Action press)
    {
        var button = kit.Button(panel, name, new Vector2(0f, y), SettingsSwitches.RowSize, key, SettingsSwitches.RowFontSize);
        button.button!.OnClick.AddListener(press);
        return button;
    }

    /// <summary>A wide button whose text is the choice in force, told again after each press.</summary>
    private static KitButton Row(UiKit kit, SceneObject panel, string name, float y, string key, Func<object?[]> choice, Action press)
    {
        var button = kit.Button(panel, name, new Vector2(0f, y), SettingsSwitches.RowSize, key, SettingsSwitches.RowFontSize);
        // The label gets the function rather than its present result; that is what lets Refresh
        // show a new value.
        button.label!.Show(key, choice);
        button.button!.OnClick.AddListener(() =>
        {
            // The setting must change before the refresh, or the button would show the choice just
            // left.
            press();
            button.label.Refresh();
        });
        return button;
    }

    /// <summary>
    /// A palette other than the two named here reads as the standard one, so a new palette needs
    /// its own case.
    /// </summary>
    private static string PaletteKey(BallPalette palette) =>
        palette == BallPalette.RedGreenSafe ? TextKeys.PopupOptionsColoursRedGreen
        : palette == BallPalette.BlueYellowSafe ? TextKeys.PopupOptionsColoursBlueYellow
        : TextKeys.PopupOptionsColoursStandard;

    private static int IndexOf(IReadOnlyList<BallPalette> all, BallPalette palette)
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] == palette)
            {
                return i;
            }
        }

        // A palette missing from the list counts as the first, so the next press goes on to the
        // second instead of failing.
        return 0;
    }
}
