/*
 * Tests which entry localised data picks for a language code: the exact match, else the entry of
 * the default language, else the first one, and null when there are no entries. Texts and pictures
 * follow the same order. The code is passed straight to GetText or GetImage and not taken from the
 * current selection.
 */
using Engine;
using Packs.Localization;

namespace Packs.Tests.Audio.Localization;

public sealed class LanguageLookupTests : IDisposable
{
    private readonly GameHost _host = PackHost.Create(new HostOptions { ConsoleLogLevel = null });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// "ru" has no entry, and "FR" misses "fr" because case counts; both end at the default.
    /// </summary>
    [Theory]
    [InlineData("fr", "Jouer")]
    [InlineData("de", "Spielen")]
    [InlineData("ru", "Play")]
    [InlineData("FR", "Play")]
    public void A_text_is_found_by_its_exact_code_else_in_its_default_language(string code, string expected)
    {
        var (english, french, german) = (Language("en"), Language("fr"), Language("de"));
        // English stands second, so "Play" must come from the default language and not from the
        // first entry.
        var text = Text((german, "Spielen"), (english, "Play"), (french, "Jouer"));
        text.defaultLanguage = english;

        Assert.Equal(expected, text.GetText(code));
    }

    [Fact]
    public void Without_an_entry_for_the_code_or_the_default_the_first_entry_is_shown()
    {
        var text = Text((Language("de"), "Spielen"), (Language("fr"), "Jouer"));
        text.defaultLanguage = Language("en");

        Assert.Equal("Spielen", text.GetText("ru"));
        // Text() has an empty list, so there is not even a first entry to show.
        Assert.Null(Text().GetText("ru"));
    }

    [Fact]
    public void A_picture_follows_the_same_order_and_the_languages_keep_the_entries_order()
    {
        var (english, french) = (Language("en"), Language("fr"));
        var (flag, drapeau) = (Picture("Flag"), Picture("Drapeau"));
        var image = new ImageLocalizeData("Flag", Selection())
        {
            data = [new ImageInLanguage { languageInfo = french, sprite = drapeau }, new ImageInLanguage { languageInfo = english, sprite = flag }],
            defaultLanguage = english,
        };

        Assert.Same(drapeau, image.GetImage("fr"));
        // "es" has no entry, and the flag of the default language is found although it is second
        // in the list.
        Assert.Same(flag, image.GetImage("es"));
        Assert.Equal([french, english], image.AllLanguages);
    }

    private static Sprite Picture(string name) => new(name, 1, 1, new byte[4], new System.Numerics.Vector2(0.5f), 100f);

    private static LanguageInfo Language(string code) => new(code) { twoLetterIsoLanguageName = code, nativeName = code.ToUpperInvariant() };

    private TextLocalizeData Text(params (LanguageInfo Language, string Text)[] entries) =>
        new("Play", Selection()) { data = [.. entries.Select(entry => new TextInLanguage { language = entry.Language, text = entry.Text })] };

    /// <summary>
    /// Serves the constructors of the data, which take a selection.
    /// </summary>
    private CurrentLanguage Selection() => new(_host.Preferences, ["en"], ["en"], "en", _host.Log);
}
