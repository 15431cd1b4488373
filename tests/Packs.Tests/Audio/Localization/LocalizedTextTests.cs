/*
 * Tests a scene text that keeps its key and its values, and is written again when the language
 * changes. The components of a test share one table with English as its base and French as a
 * translation, and tests switch through the table's CurrentLanguage. A listener on actionSetText
 * catches what a component writes.
 */
using Engine;
using Packs.Localization;

namespace Packs.Tests.Audio.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
    private readonly TextTable _texts;

    public LocalizedTextTests()
    {
        _texts = new TextTable(Language("en"), new Dictionary<string, string> { ["level"] = "Level {0}", ["on"] = "On", ["music"] = "Music: {0}" }, _host.Log);
        _texts.AddTranslation(Language("fr"), """{ "level": "Niveau {0}", "on": "Oui", "music": "Musique : {0}" }""", "fr.json");
        _texts.CurrentLanguage = new CurrentLanguage(_host.Preferences, ["en", "fr"], ["en"], "en", _host.Log);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_keyed_text_is_drawn_again_in_the_new_language_with_its_values_read_anew()
    {
        var shown = new List<string>();
        var level = 3;
        var text = Text(shown.Add);
        // The values come from a function, which is called again at each drawing. Setting level to
        // 4 draws nothing by itself; the switch to French then reads the 4.
        text.Show("level", () => [level]);
        level = 4;

        _texts.CurrentLanguage!.SelectedLanguage = "fr";

        Assert.Equal(["Level 3", "Niveau 4"], shown);
        Assert.Equal("Niveau 4", text.Text);
    }

    [Fact]
    public void A_place_filled_with_another_key_follows_the_language_too_and_a_value_stays_as_it_is()
    {
        var music = Text(_ => { });
        // The inner text is looked up inside the function, so it turns into "Oui" with the rest; a
        // string fetched beforehand would stay "On".
        music.Show("music", () => [_texts.Get("on")]);
        var name = Text(_ => { });
        // A plain value has no key to look up again, so the switch leaves it alone.
        name.ShowValue("Deutsch");

        _texts.CurrentLanguage!.SelectedLanguage = "fr";

        Assert.Equal("Musique : Oui", music.Text);
        Assert.Equal("Deutsch", name.Text);
        Assert.Null(name.Key);
    }

    [Fact]
    public void A_hidden_text_catches_up_when_shown_and_one_never_given_leaves_its_target_alone()
    {
        var shown = new List<string>();
        var text = Text(shown.Add);
        text.Show("level", 1);
        text.SceneObject.SetActive(false);
        _texts.CurrentLanguage!.SelectedLanguage = "fr";
        // While hidden the text is not written; the French one follows on activation.
        Assert.Equal(["Level 1"], shown);

        text.SceneObject.SetActive(true);
        Assert.Equal(["Level 1", "Niveau 1"], shown);

        var untouched = new List<string>();
        // This text is given neither key nor value, so a switch must not overwrite what its target
        // already shows.
        Text(untouched.Add);
        _texts.CurrentLanguage.SelectedLanguage = "en";
        Assert.Empty(untouched);
    }

    private LocalizedText Text(Action<string> target)
    {
        var text = _host.CreateObject("Text").AddComponent<LocalizedText>();
        text.texts = _texts;
        // Attached before a test calls Show, so the first text is caught as well.
        text.actionSetText.AddListener(target);
        return text;
    }

    private static LanguageInfo Language(string code) => new(code) { twoLetterIsoLanguageName = code, englishName = code, nativeName = code };
}
