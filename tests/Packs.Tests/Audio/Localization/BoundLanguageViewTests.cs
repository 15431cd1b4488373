/*
 * Tests the scene components that show a text or a picture in the selected language, and the popup
 * that selects one. The views of a test share one CurrentLanguage, so a change made in one place
 * has to reach all of them that are active. A view is set up on an inactive object, given its data
 * and its listener, and then activated; what it sends through its event is collected and compared.
 */
using System.Numerics;
using Engine;
using Packs.Localization;

namespace Packs.Tests.Audio.Localization;

public sealed class BoundLanguageViewTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly LanguageInfo _english = Language("en", "English");
    private readonly LanguageInfo _french = Language("fr", "Français");
    private readonly LanguageInfo _russian = Language("ru", "Русский");
    private readonly CurrentLanguage _current;

    /// <summary>
    /// Made in the constructor because a field initialiser cannot read _host. The system language
    /// is English, so tests start in "en".
    /// </summary>
    public BoundLanguageViewTests() => _current = new CurrentLanguage(_host.Preferences, ["en", "fr", "ru"], ["en"], "en", _host.Log);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_enabled_bound_text_changes_at_once_with_the_language_and_a_disabled_one_catches_up_when_enabled()
    {
        var title = new List<string>();
        var button = new List<string>();
        Bound("Title", Text("Level", "Niveau", "Уровень"), title.Add);
        var hidden = Bound("Play", Text("Play", "Jouer", "Играть"), button.Add);
        hidden.SetActive(false);

        _current.SelectedLanguage = "fr";
        Assert.Equal(["Level", "Niveau"], title);
        // An inactive view is sent nothing, so the change to French does not show up here yet.
        Assert.Equal(["Play"], button);

        hidden.SetActive(true);
        _current.SelectedLanguage = "ru";
        Assert.Equal(["Level", "Niveau", "Уровень"], title);
        // "Jouer" comes from the activation, which picks up the change missed while hidden;
        // "Играть" comes from the switch after it.
        Assert.Equal(["Play", "Jouer", "Играть"], button);
    }

    [Fact]
    public void A_bound_picture_follows_the_language_and_the_scene_event_reaches_the_selection()
    {
        var (flag, drapeau) = (Picture("Flag"), Picture("Drapeau"));
        var holder = _host.CreateObject("Flag");
        holder.SetActive(false);
        var view = holder.AddComponent<ImageLocalize>();
        view.data = new ImageLocalizeData("Flag", _current)
        {
            data = [new ImageInLanguage { languageInfo = _english, sprite = flag }, new ImageInLanguage { languageInfo = _french, sprite = drapeau }],
            defaultLanguage = _english,
        };
        var shown = new List<Sprite>();
        view.actionSetSprite.AddListener(shown.Add);
        holder.SetActive(true);

        // CurrentLanguageObject wraps the same selection as the view, so a code set through it
        // must arrive there.
        new CurrentLanguageObject("Language", _current).SetLanguage("fr");

        // The first picture is sent on activation, in English, and the second on the switch to
        // French.
        Assert.Equal([flag, drapeau], shown);
    }

    [Fact]
    public void The_language_popup_lists_the_sample_languages_in_order_and_a_click_selects_one()
    {
        var (normal, current) = (Picture("Normal"), Picture("Current"));
        var store = _host.CreateObject("Buttons");
        var template = SceneObject.CreateTemplate(_host, "Language Button", o =>
        {
            o.AddComponent<UiRect>();
            var button = o.AddComponent<ButtonSelectLanguage>();
            button.spriteNormal = normal;
            button.spriteCurrent = current;
            button.currentLanguage = _current;
        }).GetComponent<ButtonSelectLanguage>()!;
        var popupObject = _host.CreateObject("Languages");
        // Kept inactive until the template, the store and the sample data are set, as the popup
        // needs them to build its buttons.
        popupObject.SetActive(false);
        var popup = popupObject.AddComponent<PopupSelectLanguage>();
        popup.buttonSelectLanguage = template;
        popup.buttonStore = store.Transform;
        // The entries of the sample give the popup its languages, so their order en, fr, ru is the
        // order of the buttons.
        popup.sampleData = Text("Level", "Niveau", "Уровень");
        // French is selected before opening, so the middle button should get the look of the
        // current language.
        _current.SelectedLanguage = "fr";

        popup.Open();

        var buttons = store.Transform.Children.Select(child => child.SceneObject.GetComponent<ButtonSelectLanguage>()!).ToList();
        Assert.Equal(["English", "Français", "Русский"], buttons.Select(button => button.Language!.nativeName));
        // ToList matters: a lazy query would call Look again on each reading, and its UpdateView
        // would hide a button that the click had failed to redraw.
        var looks = buttons.Select(Look).ToList();
        Assert.Equal([normal, current, normal], looks.Select(look => look()));

        buttons[2].TriggerClick();

        Assert.Equal("ru", _current.SelectedLanguage);
        // The click redraws two buttons: the one that was current goes back to normal, and the
        // third takes its place.
        Assert.Equal([normal, normal, current], looks.Select(look => look()));
    }

    /// <summary>
    /// A button gives out its sprite through its event. The listener keeps the latest one,
    /// UpdateView sends the present one at once, and the returned function reads whatever came
    /// last.
    /// </summary>
    private static Func<Sprite?> Look(ButtonSelectLanguage button)
    {
        Sprite? shown = null;
        button.actionSetSprite.AddListener(sprite => shown = sprite);
        button.UpdateView();
        return () => shown;
    }

    private static LanguageInfo Language(string code, string nativeName) => new(code) { twoLetterIsoLanguageName = code, nativeName = nativeName };

    /// <summary>
    /// One pixel of four zero bytes is enough, as the tests ask which picture is shown and not what
    /// is in it.
    /// </summary>
    private static Sprite Picture(string name) => new(name, 1, 1, new byte[4], new Vector2(0.5f), 100f);

    /// <summary>
    /// The listener is attached while the object is inactive, so the text sent on activation is
    /// caught as the first entry.
    /// </summary>
    private SceneObject Bound(string name, TextLocalizeData data, Action<string> show)
    {
        var holder = _host.CreateObject(name);
        holder.SetActive(false);
        var view = holder.AddComponent<TextLocalize>();
        view.data = data;
        view.actionSetText.AddListener(show);
        holder.SetActive(true);
        return holder;
    }

    private TextLocalizeData Text(string english, string french, string russian) => new(english, _current)
    {
        data =
        [
            new TextInLanguage { language = _english, text = english },
            new TextInLanguage { language = _french, text = french },
            new TextInLanguage { language = _russian, text = russian },
        ],
        defaultLanguage = _english,
    };
}
