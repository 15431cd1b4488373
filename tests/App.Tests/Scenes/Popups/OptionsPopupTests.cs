/*
 * Checks that the options popup changes the ball palette and the landing preview, and that its
 * button labels follow. The test clicks the buttons through their events and reads the results
 * from the catalog's palette and the host's preferences, so both the label and the setting behind
 * it are compared.
 */
using App.Art;
using App.Composition;
using App.Scenes.Level;
using App.Texts;
using Engine;

namespace App.Tests.Scenes.Popups;

public sealed class OptionsPopupTests
{
    [Fact]
    public void The_options_step_through_the_palettes_and_switch_the_landing_preview_and_are_remembered()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = new NullBackend(540, 960) });
        var root = AppRoot.Create(host);
        var scene = root.Flow.OpenLevelScene();
        host.RunFrames(2);
        var options = scene.Popups!.Options;
        options.Open();
        host.RunFrames(15);
        var colours = Button(options, "Colours");
        var preview = Button(options, "Preview");
        var texts = root.Catalog.Texts;
        Assert.Equal(texts.Format(TextKeys.PopupOptionsColours, texts.Get(TextKeys.PopupOptionsColoursStandard)), colours.label!.Text);

        colours.button!.OnClick.Invoke();
        Assert.Same(BallPalette.RedGreenSafe, root.Catalog.Palette.Current);
        Assert.Equal(texts.Format(TextKeys.PopupOptionsColours, texts.Get(TextKeys.PopupOptionsColoursRedGreen)), colours.label.Text);
        colours.button.OnClick.Invoke();
        // The first click chose the red-green palette, and two more come back to the standard one,
        // so the palettes form a ring of three.
        colours.button.OnClick.Invoke();
        Assert.Same(BallPalette.Standard, root.Catalog.Palette.Current);

        // The preview is on before anything was stored, so a single click must turn it off.
        Assert.True(LandingPreviewSetting.IsOn(host.Preferences));
        preview.button!.OnClick.Invoke();
        Assert.False(LandingPreviewSetting.IsOn(host.Preferences));
        Assert.Equal(texts.Format(TextKeys.PopupOptionsPreview, texts.Get(TextKeys.PopupSettingsOff)), preview.label!.Text);
    }

    private static Packs.UiKitPack.KitButton Button(Packs.Popup.Popup popup, string name)
    {
        var buttons = new List<Packs.UiKitPack.KitButton>();
        popup.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        // Buttons are told apart by object name, since their labels change with the setting; a
        // missing or doubled name fails here.
        return buttons.Single(b => b.SceneObject.Name == name);
    }
}
