using System.Globalization;
using System.Text.Json;
using Engine;

namespace Packs.Localization;

/// <summary>
/// The texts the player sees in one language, looked up by key. A key the table lacks shows as the
/// key itself and is reported once, so a missing text is visible on screen without flooding the log.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> _texts;
    private readonly HashSet<string> _reported = [];
    private readonly Log _log;

    public TextTable(string language, IReadOnlyDictionary<string, string> texts, Log log)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(log);
        Language = language;
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        _log = log;
    }

    /// <summary>The two-letter code of the language the texts are in.</summary>
    public string Language { get; }

    public IReadOnlyCollection<string> Keys => _texts.Keys;

    public bool Contains(string key) => _texts.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>, or the key itself when there is none.</summary>
    public string Get(string key)
    {
        if (_texts.TryGetValue(key, out var text))
        {
            return text;
        }

        Report(key, $"The text '{key}' is missing in language '{Language}'; the key is shown instead.");
        return key;
    }

    /// <summary>The text under <paramref name="key"/> with its {0}-style places filled in; numbers are written the same everywhere.</summary>
    public string Format(string key, params object?[] values)
    {
        var pattern = Get(key);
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

    /// <summary>
    /// Reads a table from a flat JSON object of key to text. A missing or broken file is reported and
    /// the built-in texts are used instead.
    /// </summary>
    public static TextTable Load(string language, string? json, string source, string builtIn, Log log)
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
