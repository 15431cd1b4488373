/*
 * Holds each translation against the English file and checks which language a start of the game
 * picks. The file tests read the JSON directly from the output folder, once per language code, and
 * compare keys, numbered places and glyphs. The start tests go through GameTexts.Load on a test
 * host whose system languages and stored preferences decide the result.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using App.Texts;
using Engine;
using Packs.Localization;
using SkiaSharp;

namespace App.Tests.Texts;

public sealed partial class TranslationsTests
{
    private static readonly string TextsFolder = Path.Combine(AppContext.BaseDirectory, "content", "texts");

    /// <summary>
    /// Built from GameLanguages.Codes, so a newly listed language is tested without an edit here
    /// and fails until its file exists. English is left out because it is the yardstick.
    /// </summary>
    public static TheoryData<string> Translations => [.. GameLanguages.Codes.Where(code => code != GameLanguages.English)];

    public static TheoryData<string> Languages => [.. GameLanguages.Codes];

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_translation_has_every_english_key_with_the_same_places_and_no_other(string language)
    {
        var english = Read(GameLanguages.English);
        var translated = Read(language);

        Assert.Empty(english.Keys.Except(translated.Keys).Order(StringComparer.Ordinal));

        // English holds exactly the keys the game uses, so a key it lacks is one no screen shows any more.
        Assert.Empty(translated.Keys.Except(english.Keys).Order(StringComparer.Ordinal));
        // Word order may differ between languages, so only the sorted places are compared: '{0} of
        // {1}' and '{1} / {0}' both give '{0},{1}'. A place used twice in one text must also
        // appear twice in the other.
        var differing = english.Keys
            .Where(key => translated.ContainsKey(key) && Places(english[key]) != Places(translated[key]))
            .Select(key => $"{key}: '{english[key]}' / '{translated[key]}'");
        Assert.Empty(differing);
        Assert.Empty(translated.Where(entry => string.IsNullOrWhiteSpace(entry.Value)).Select(entry => entry.Key));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shipped_font_has_a_glyph_for_every_letter_of_every_text(string language)
    {
        var font = Path.Combine(FontLocator.ShippedFontFolder, "Inter-Bold.ttf");
        using var typeface = SKTypeface.FromFile(font);
        Assert.NotNull(typeface);
        // Runes rather than chars, so a character stored as a surrogate pair is looked up as one
        // code point. Glyph 0 is the font's missing-glyph box.
        var letters = Read(language).Values.SelectMany(text => text.EnumerateRunes()).Distinct();

        var missing = letters.Where(letter => typeface.GetGlyph(letter.Value) == 0).Select(letter => $"U+{letter.Value:X4}");

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("fr", "Jouer")]
    [InlineData("ru", "Играть")]
    [InlineData("ja", "Play")]
    public void A_first_start_shows_the_system_language_where_it_is_shipped_and_english_otherwise(string system, string play)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, SystemLanguages = [system] });

        var texts = GameTexts.Load(host);

        Assert.Equal(play, texts.Get(TextKeys.PopupLevelStartPlay));
    }

    [Fact]
    public void A_language_picked_in_an_earlier_run_is_kept_and_an_unknown_stored_code_shows_english()
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null, SystemLanguages = ["fr"] });
        var texts = GameTexts.Load(host);
        // Loading again on the same host plays the next start. The system language is French, so
        // German can come only from the choice kept in the host's preferences.
        texts.CurrentLanguage!.SelectedLanguage = "de";
        Assert.Equal("Spielen", GameTexts.Load(host).Get(TextKeys.PopupLevelStartPlay));

        // With a stored code that is not shipped the result is 'Play', not the French 'Jouer': the
        // system language is not asked again.
        host.Preferences.SetString(CurrentLanguage.PreferenceKey, "xx");

        Assert.Equal("Play", GameTexts.Load(host).Get(TextKeys.PopupLevelStartPlay));
    }

    private static string Places(string text) => string.Join(",", PlacePattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    private static Dictionary<string, string> Read(string language)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(TextsFolder, language + ".json")));
        // A key written twice makes ToDictionary throw, and a JSON null becomes an empty text,
        // which the blank check then reports.
        return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? string.Empty, StringComparer.Ordinal);
    }

    /// <summary>
    /// The format belongs to the match, so '{0:N0}' and '{0}' count as different places.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex PlacePattern();
}
