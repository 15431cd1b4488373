/*
 * Tests a table of texts read from JSON: looking up a key with Get, filling its places with
 * Format, and what is shown when something is missing. Load takes the JSON of the base language
 * and built-in texts that replace it when it cannot be used; AddTranslation adds a language, which
 * counts once CurrentLanguage selects it. Problems are not thrown: the tests check the text that
 * is still shown together with the log, which holds an error for the base texts and a warning for
 * a translation.
 */
using Engine;
using Packs.Localization;

namespace Packs.Tests.Audio.Localization;

public sealed class TextTableTests
{
    /// <summary>
    /// Holds one plain text and one with a place, so both Get and Format can be checked after a
    /// fallback.
    /// </summary>
    private const string BuiltIn = """{ "greeting": "Hello", "score": "Score {0}" }""";

    [Fact]
    public void A_key_gives_its_text_and_numbers_fill_its_places()
    {
        using var host = NewHost();
        var table = TextTable.Load("en", """{ "title": "Level {0}", "pair": "{0} / {1}" }""", "texts/en.json", BuiltIn, host.Log);

        Assert.Equal("Level 12", table.Format("title", 12));
        Assert.Equal("3 / 10", table.Format("pair", 3, 10));
        // Get returns the text as written, with its place unfilled.
        Assert.Equal("Level {0}", table.Get("title"));
        Assert.Equal(0, host.Log.Count(LogLevel.Error, string.Empty));
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_reported_once()
    {
        using var host = NewHost();
        using var reported = host.Log.ExpectError("The text 'hud.nothing' is missing");
        var table = TextTable.Load("en", """{ "title": "Level" }""", "texts/en.json", BuiltIn, host.Log);

        // The key itself stands in for the missing text. Get and Format share the record of what
        // was reported, so two lookups give one error.
        Assert.Equal("hud.nothing", table.Get("hud.nothing"));
        Assert.Equal("hud.nothing", table.Format("hud.nothing", 4));

        Assert.Equal(1, host.Log.Count(LogLevel.Error, "The text 'hud.nothing' is missing in language 'en'"));
    }

    [Fact]
    public void A_text_whose_places_do_not_match_its_values_is_shown_unfilled_and_reported()
    {
        using var host = NewHost();
        using var reported = host.Log.ExpectError("The text 'pair' in language 'en' has places");
        var table = TextTable.Load("en", """{ "pair": "{0} / {1}" }""", "texts/en.json", BuiltIn, host.Log);

        // Two places but one value: the text is shown whole and unfilled, not half filled as "3 /
        // {1}".
        Assert.Equal("{0} / {1}", table.Format("pair", 3));
        Assert.Equal(1, host.Log.Count(LogLevel.Error, "The text 'pair' in language 'en' has places"));
    }

    /// <summary>
    /// The rows are an absent file, JSON that breaks off, a root that is a list, and a value that
    /// is a number. The last two are valid JSON but still not a table of texts.
    /// </summary>
    [Theory]
    [InlineData(null, "The texts 'texts/en.json' are missing")]
    [InlineData("{ \"greeting\": ", "The texts 'texts/en.json' cannot be read")]
    [InlineData("[\"Hello\"]", "The texts 'texts/en.json' cannot be read (it is not an object")]
    [InlineData("{ \"greeting\": 3 }", "The texts 'texts/en.json' cannot be read (the value of 'greeting' is not a text")]
    public void A_missing_or_broken_file_is_reported_and_the_built_in_texts_are_used(string? json, string error)
    {
        using var host = NewHost();
        using var reported = host.Log.ExpectError(error);
        var table = TextTable.Load("en", json, "texts/en.json", BuiltIn, host.Log);

        Assert.Equal(1, host.Log.Count(LogLevel.Error, error));
        Assert.Equal("Hello", table.Get("greeting"));
        // None of the rows contains "score", so this text can come only from the built-in ones.
        Assert.Equal("Score 7", table.Format("score", 7));
    }

    [Fact]
    public void A_translation_that_lacks_keys_shows_them_in_the_base_language_and_names_them()
    {
        using var host = NewHost();
        var table = TextTable.Load("en", BuiltIn, "texts/en.json", BuiltIn, host.Log);
        table.AddTranslation(new LanguageInfo("French") { twoLetterIsoLanguageName = "fr" }, """{ "greeting": "Bonjour" }""", "texts/fr.json");
        table.CurrentLanguage = new CurrentLanguage(host.Preferences, ["en", "fr"], ["fr"], "en", host.Log);

        Assert.Equal("Bonjour", table.Get("greeting"));
        // The French file lacks "score", so that one text falls back to English while "greeting"
        // stays French.
        Assert.Equal("Score 7", table.Format("score", 7));
        Assert.Equal(1, host.Log.Count(LogLevel.Warning, "The texts 'texts/fr.json' lack 1 key(s), shown in en: score."));
    }

    [Theory]
    [InlineData(null, "The texts 'texts/fr.json' are missing")]
    [InlineData("{ \"greeting\": \"Bonjour\", ", "The texts 'texts/fr.json' cannot be read")]
    public void A_missing_or_broken_translation_is_reported_and_every_text_shows_in_the_base_language(string? json, string warning)
    {
        using var host = NewHost();
        var table = TextTable.Load("en", BuiltIn, "texts/en.json", BuiltIn, host.Log);
        // The whole translation is unusable here, but the base still has a text for each key, so a
        // warning is enough.
        table.AddTranslation(new LanguageInfo("French") { twoLetterIsoLanguageName = "fr" }, json, "texts/fr.json");
        table.CurrentLanguage = new CurrentLanguage(host.Preferences, ["en", "fr"], ["fr"], "en", host.Log);

        // French is selected, as the system asks for it and it is shipped, so "Hello" shows that
        // the lookup itself falls back to the base.
        Assert.Equal("Hello", table.Get("greeting"));
        Assert.Equal(1, host.Log.Count(LogLevel.Warning, warning));
    }

    [Fact]
    public void A_localized_key_follows_the_language_switch()
    {
        using var host = NewHost();
        var table = TextTable.Load("en", BuiltIn, "texts/en.json", BuiltIn, host.Log);
        table.AddTranslation(new LanguageInfo("French") { twoLetterIsoLanguageName = "fr" }, """{ "greeting": "Bonjour", "score": "Score {0}" }""", "texts/fr.json");
        var current = new CurrentLanguage(host.Preferences, ["en", "fr"], ["en"], "en", host.Log);
        table.CurrentLanguage = current;
        // Taken before the switch and not renewed after it: GetText looks the key up at each call,
        // so the same object gives "Hello" and then "Bonjour".
        var greeting = table.Localize("greeting");

        Assert.Equal("Hello", greeting.GetText());
        current.SelectedLanguage = "fr";
        Assert.Equal("Bonjour", greeting.GetText());
        Assert.Equal("Bonjour", table.Get("greeting"));
    }

    /// <summary>
    /// A host for each test keeps its log apart, so the exact counts of messages are not disturbed
    /// by other tests.
    /// </summary>
    private static GameHost NewHost() => PackHost.Create(new HostOptions { ConsoleLogLevel = null });
}
