using System.Globalization;
using System.Text.Json;
using Engine;
using Packs.RemoteConfig;

namespace App.Services;

/// <summary>
/// The desktop's remote configuration: <see cref="FileName"/> in the config folder, read on every
/// fetch, overrides the defaults of keys it names. A missing file leaves the defaults; a file that
/// is not a JSON object, and every value of the wrong kind or too large, is reported and ignored.
/// </summary>
public sealed class JsonFileRemoteConfigService(DataFolder folder, Log log) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    /// <summary>A larger file is not read at all.</summary>
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>A longer string value is ignored.</summary>
    public const int MaxStringLength = 1024;

    private readonly Dictionary<string, object> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _active = new(StringComparer.Ordinal);
    private Dictionary<string, object> _fetched = new(StringComparer.Ordinal);

    public string Path => folder.File(FileName);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        ArgumentNullException.ThrowIfNull(done);
        _defaults.Clear();
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = value;
        }

        done(true);
    }

    public void Fetch(TimeSpan cacheExpiration, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var read = Read();
        if (read is not null)
        {
            _fetched = read;
        }

        done(read is not null);
    }

    public void Activate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _active.Clear();
        foreach (var (key, value) in _fetched)
        {
            _active[key] = value;
        }

        done(true);
    }

    public string GetString(string key) => Value(key) switch
    {
        string text => text,
        long number => number.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };

    public long GetLong(string key) => Value(key) switch
    {
        long number => number,
        string text when long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    private object? Value(string key) => _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : null;

    /// <summary>The values the file gives, or none when it is missing or cannot be read as a whole.</summary>
    private Dictionary<string, object>? Read()
    {
        if (string.IsNullOrEmpty(folder.Path))
        {
            return [];
        }

        var read = GuardedFile.Read(Path, MaxFileBytes);
        switch (read.Status)
        {
            case GuardedReadStatus.Missing:
                return [];
            case GuardedReadStatus.TooLarge:
                log.Error($"{Path} is larger than {MaxFileBytes} bytes; it is ignored and the defaults stay.");
                return null;
            case not GuardedReadStatus.Read:
                log.Error($"{Path} cannot be read ({read.Problem}); the defaults stay.");
                return null;
        }

        try
        {
            using var document = JsonDocument.Parse(read.Bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{Path} does not hold a JSON object; it is ignored and the defaults stay.");
                return null;
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var repeated = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(property.Name))
                {
                    repeated.Add(property.Name);
                    continue;
                }

                if (Accept(property) is { } value)
                {
                    values[property.Name] = value;
                }
            }

            // Which of two values was meant cannot be told: the key keeps its default.
            foreach (var key in repeated)
            {
                values.Remove(key);
                log.Error($"{FileName}: '{key}' is given more than once; its default stays.");
            }

            return values;
        }
        catch (JsonException exception)
        {
            log.Error($"{Path} is not valid JSON ({exception.Message}); it is ignored and the defaults stay.");
            return null;
        }
    }

    /// <summary>The value of a known key when it has the kind of its default and a sane size; otherwise it is reported.</summary>
    private object? Accept(JsonProperty property)
    {
        if (!_defaults.TryGetValue(property.Name, out var defaultValue))
        {
            log.Warning($"{FileName}: '{property.Name}' is not a remote key; it is ignored.");
            return null;
        }

        var value = property.Value;
        switch (defaultValue)
        {
            case string when value.ValueKind == JsonValueKind.String && value.GetString() is { Length: <= MaxStringLength } text:
                return text;
            case long when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number):
                return number;
            default:
                log.Error($"{FileName}: '{property.Name}' must be {KindOf(defaultValue)}, not {Describe(value)}; its default stays.");
                return null;
        }
    }

    private static string KindOf(object defaultValue) => defaultValue is long ? "a whole number that fits in 64 bits" : $"a text of at most {MaxStringLength} characters";

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"a text of {value.GetString()?.Length ?? 0} characters",
        JsonValueKind.Number => $"the number {Shorten(value.GetRawText())}",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string Shorten(string text) => text.Length <= 32 ? text : text[..32] + "...";
}
