using System.Globalization;
using System.Text.Json;
using Engine;

namespace Packs.Localization;

/// <summary>
/// The texts the player sees, by key, in the base language and its translations. A lookup uses the
/// selected language and falls back key by key to the base language; a key the base lacks shows as
/// the key itself and is reported once, so a missing text is visible without flooding the log.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _texts = new(StringComparer.Ordinal);
    private readonly List<LanguageInfo> _languages = [];
    private readonly HashSet<string> _reported = [];
    private readonly Log _log;

    public TextTable(LanguageInfo baseLanguage, IReadOnlyDictionary<string, string> texts, Log log)
    {
        ArgumentNullException.ThrowIfNull(baseLanguage);
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(log);
        BaseLanguage = baseLanguage;
        _log = log;
        _languages.Add(baseLanguage);
        _texts[baseLanguage.twoLetterIsoLanguageName] = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    /// <summary>The language every other one falls back to.</summary>
    public LanguageInfo BaseLanguage { get; }

    /// <summary>The base language first, then the translations in the order they were added.</summary>
    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>Where lookups take their language from; the base language while none is set.</summary>
    public CurrentLanguage? CurrentLanguage { get; set; }

    /// <summary>The two-letter code of the language lookups use now.</summary>
    public string Language => CurrentLanguage?.SelectedLanguage is { } selected && _texts.ContainsKey(selected)
        ? selected
        : BaseLanguage.twoLetterIsoLanguageName;

    public IReadOnlyCollection<string> Keys => BaseTexts.Keys;

    private Dictionary<string, string> BaseTexts => _texts[BaseLanguage.twoLetterIsoLanguageName];

    public bool Contains(string key) => BaseTexts.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/> in the selected language, or the key itself when there is none.</summary>
    public string Get(string key) => Get(key, Language);

    /// <summary>The text under <paramref name="key"/> in <paramref name="language"/>, else in the base language, else the key.</summary>
    public string Get(string key, string language)
    {
        if (_texts.TryGetValue(language, out var texts) && texts.TryGetValue(key, out var text))
        {
            return text;
        }

        if (BaseTexts.TryGetValue(key, out var fallback))
        {
            return fallback;
        }

        Report(key, $"The text '{key}' is missing in language '{BaseLanguage.twoLetterIsoLanguageName}'; the key is shown instead.");
        return key;
    }

    /// <summary>The text under <paramref name="key"/> with its {0}-style places filled in; numbers are written the same everywhere.</summary>
    public string Format(string key, params object?[] values) => Fill(key, Get(key), values);

    /// <summary>Fills the {0}-style places of <paramref name="pattern"/>, the text of <paramref name="key"/> in some language.</summary>
    public string Fill(string key, string pattern, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values);
        }
        catch (FormatException)
        {
            Report(key, $"The text '{key}' in language '{Language}' has places that do not match its {values.Length} value(s); it is shown unfilled.");
            return pattern;
        }
    }

    /// <summary>The text under <paramref name="key"/> as a value per language that bound views follow.</summary>
    public TextLocalizeData Localize(string key)
    {
        var current = CurrentLanguage ?? throw new InvalidOperationException("The texts follow no selected language.");
        Get(key);
        var entries = new List<TextInLanguage>();
        foreach (var language in _languages)
        {
            if (_texts[language.twoLetterIsoLanguageName].TryGetValue(key, out var text))
            {
                entries.Add(new TextInLanguage { language = language, text = text });
            }
        }

        return new TextLocalizeData(key, current) { data = [.. entries], defaultLanguage = BaseLanguage };
    }

    /// <summary>
    /// Adds a translation from a flat JSON object of key to text. A missing or broken file, and every
    /// key it lacks, is reported; those texts show in the base language.
    /// </summary>
    public void AddTranslation(LanguageInfo language, string? json, string source)
    {
        ArgumentNullException.ThrowIfNull(language);
        var code = language.twoLetterIsoLanguageName;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (json is null)
        {
            _log.Warning($"The texts '{source}' are missing; the {BaseLanguage.englishName} texts are shown instead.");
        }
        else if (!TryParse(json, out texts, out var problem))
        {
            _log.Warning($"The texts '{source}' cannot be read ({problem}); the {BaseLanguage.englishName} texts are shown instead.");
            texts = [];
        }
        else
        {
            var missing = BaseTexts.Keys.Where(key => !texts.ContainsKey(key)).Order(StringComparer.Ordinal).ToList();
            if (missing.Count > 0)
            {
                _log.Warning($"The texts '{source}' lack {missing.Count} key(s), shown in {BaseLanguage.englishName}: {string.Join(", ", missing)}.");
            }
        }

        _texts[code] = texts;
        _languages.RemoveAll(known => known.twoLetterIsoLanguageName == code);
        _languages.Add(language);
    }

    /// <summary>
    /// Reads a table from a flat JSON object of key to text. A missing or broken file is reported and
    /// the built-in texts are used instead.
    /// </summary>
    public static TextTable Load(string language, string? json, string source, string builtIn, Log log) =>
        Load(new LanguageInfo(language) { twoLetterIsoLanguageName = language, englishName = language, nativeName = language }, json, source, builtIn, log);

    public static TextTable Load(LanguageInfo language, string? json, string source, string builtIn, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (json is null)
        {
            log.Error($"The texts '{source}' are missing; the built-in English texts are used.");
            return new TextTable(language, ParseOrEmpty(builtIn, log), log);
        }

        if (TryParse(json, out var texts, out var problem))
        {
            return new TextTable(language, texts, log);
        }

        log.Error($"The texts '{source}' cannot be read ({problem}); the built-in English texts are used.");
        return new TextTable(language, ParseOrEmpty(builtIn, log), log);
    }

    private static Dictionary<string, string> ParseOrEmpty(string builtIn, Log log)
    {
        if (TryParse(builtIn, out var texts, out var problem))
        {
            return texts;
        }

        log.Error($"The built-in texts cannot be read ({problem}); every text shows its key.");
        return [];
    }

    private static bool TryParse(string json, out Dictionary<string, string> texts, out string problem)
    {
        texts = new Dictionary<string, string>(StringComparer.Ordinal);
        problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not an object of key to text";
                return false;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    problem = $"the value of '{entry.Name}' is not a text";
                    return false;
                }

                texts[entry.Name] = entry.Value.GetString() ?? string.Empty;
            }

            return true;
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
            return false;
        }
    }

    private void Report(string key, string message)
    {
        if (_reported.Add(key))
        {
            _log.Error(message);
        }
    }
}
