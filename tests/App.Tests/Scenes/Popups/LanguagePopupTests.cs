/*
 * Checks the language popup and that open popups change their texts as soon as the language does.
 * The constructor starts the app with English as the system language and opens the level scene,
 * whose popups the tests use. Some tests pick a language in the popup and others set it on the
 * catalog's texts, then compare the shown words. The helpers find the popup's parts by type and by
 * object name, inactive ones included.
 */
using App.Composition;
using App.Scenes.Popups;
using App.Texts;
using Engine;
using Packs.Localization;
using Packs.UiKitPack;

namespace App.Tests.Scenes.Popups;

public sealed class LanguagePopupTests : IDisposable
{
    /// <summary>
    /// The system language is fixed, so the first titles do not depend on the machine that runs the
    /// tests.
    /// </summary>
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, SystemLanguages = ["en"], Backend = new NullBackend(540, 960) });
    private readonly AppRoot _root;

    public LanguagePopupTests()
    {
        _root = AppRoot.Create(_host);
        _root.Flow.OpenLevelScene();
        _host.RunFrames(5);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_popup_lists_every_shipped_language_in_its_own_name_and_a_pick_retitles_it_at_once()
    {
        var popup = Open();
        // The sequences are compared in order, so the buttons must follow the order of the shipped
        // languages.
        Assert.Equal(GameLanguages.Shipped.Select(language => language.NativeName), Buttons(popup).Select(button => button.label!.Text));
        Assert.Equal("Language", Title(popup).Text);

        Buttons(popup).Single(button => button.label!.Text == "Français").Press();
        // One frame is all the popup gets to show its new titles.
        _host.RunFrame(1f / 60f);

        Assert.Equal("Langue", Title(popup).Text);
        Assert.Equal("Fermer", Close(popup).label!.Text);
        // The pick is also stored, and the texts outside the popup change with it.
        Assert.Equal("fr", _host.Preferences.GetString(CurrentLanguage.PreferenceKey));
        Assert.Equal("Jouer", _root.Catalog.Texts.Get(TextKeys.PopupLevelStartPlay));
    }

    [Fact]
    public void Changing_the_language_while_the_quit_question_is_open_retitles_it_at_once()
    {
        var quit = _root.Flow.Level!.Popups!.Quit;
        quit.Open();
        _host.RunFrames(30);

        // The language is set without the language popup, so the quit popup must react to the
        // change itself.
        _root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = "de";

        var texts = new List<UiText>();
        quit.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        Assert.Equal(["Spiel beenden?", "Dein Fortschritt ist gespeichert.", "Bleiben", "Beenden"], texts.Select(text => text.Text));
    }

    [Fact]
    public void Changing_the_language_while_a_level_is_offered_retitles_its_start_popup_at_once()
    {
        var levelStart = _root.Flow.Level!.Popups!.LevelStart;
        // The second argument counts levels from zero, so 4 is shown as level 5.
        levelStart.Open(0, 4, () => { });
        _host.RunFrames(30);

        _root.Catalog.Texts.CurrentLanguage!.SelectedLanguage = "es";

        var texts = new List<UiText>();
        levelStart.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        // The owned line appears twice because each of the two boosters has its own, both with an
        // empty stock.
        Assert.Equal(["Nivel 5", "¡Revienta todas las burbujas!", "Jugar", "+5 burbujas", "3.ª burbuja", "Tienes 0", "Tienes 0", "Cada 3 niveles ganados dan un potenciador"], texts.Select(text => text.Text));
    }

    [Fact]
    public void Close_hides_the_popup()
    {
        var popup = Open();

        Close(popup).Press();
        _host.RunFrames(30);

        Assert.False(popup.Showing);
    }

    private PopupSelectLanguage Open()
    {
        LanguagePopupBuilder.Open(_root);
        _host.RunFrames(30);
        // The popup is looked up in the level scene's manager, so a level must be open before this
        // is called.
        var popup = _root.Flow.Level!.Popups!.Manager.GetPopup<PopupSelectLanguage>()!;
        Assert.True(popup.Showing);
        return popup;
    }

    private static KitButton Close(PopupSelectLanguage popup) => All<KitButton>(popup).Single(button => button.Name == "Close");

    private static List<T> All<T>(PopupSelectLanguage popup)
        where T : class
    {
        var found = new List<T>();
        popup.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Only active children of the store count as language buttons.
    /// </summary>
    private static List<KitButton> Buttons(PopupSelectLanguage popup) =>
        [.. popup.buttonStore!.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.SceneObject.GetComponentInChildren<KitButton>()!)];

    private static UiText Title(PopupSelectLanguage popup) => All<UiText>(popup).Single(text => text.Name == "Title");
}
