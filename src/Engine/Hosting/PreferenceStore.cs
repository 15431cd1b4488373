/*
 * Keeps typed preferences in a dictionary and mirrors them to one JSON file. The constructor loads
 * that file, so the getters work from memory straight away and don't touch the disk. Setters and
 * deletions that really change something mark the store dirty and raise Changed; nothing is
 * written until Save is called, by a Changed handler or anyone else. Save encodes the whole
 * dictionary and either replaces the file itself or hands the bytes to the write queue, when one
 * was given.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// The small key-value store of flags and settings, kept as a JSON file in the config folder.
/// Values are typed (int, float, string); reading a key as another type gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>A larger file holds no preferences the game wrote; it is ignored.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Ordinal keys are case-sensitive: "Volume" and "volume" are two preferences.
    /// </summary>
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly FileWriteQueue? _writes;
    /// <summary>
    /// True while the dictionary holds changes that Save has not yet encoded and passed on. Loading
    /// leaves it false, so a store that was only read writes nothing.
    /// </summary>
    private bool _dirty;
    /// <summary>
    /// Stays true once set, so repeated failures log one error per store.
    /// </summary>
    private bool _reportedWriteFailure;

    internal PreferenceStore(DataFolder folder, Log log, FileWriteQueue? writes = null)
    {
        _folder = folder;
        _log = log;
        _writes = writes;
        Load();
    }

    /// <summary>Raised after a value is set or removed, so that the change can be saved at once.</summary>
    public event Action? Changed;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    /// <summary>
    /// Text is non-null for the String kind, because SetString turns null into an empty string and
    /// Load accepts only JSON strings.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value) =>
        Set(key, new PreferenceValue(PreferenceKind.String, 0, 0, value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _dirty = true;
            Changed?.Invoke();
        }
    }

    /// <summary>
    /// Raises Changed once for the whole clearing, not once per key, and not at all when the store
    /// is already empty.
    /// </summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }

        _values.Clear();
        _dirty = true;
        Changed?.Invoke();
    }

    /// <summary>Writes the file if anything changed; a failure is logged once and the values stay in memory.</summary>
    public void Save()
    {
        // In an unwritable folder the dirty flag is kept, so a later Save still has the changes to
        // write.
        if (!_dirty || !_folder.IsWritable)
        {
            return;
        }

        var path = _folder.File(FileName);
        try
        {
            var bytes = Encode();
            // Cleared only after encoding succeeded; the catch below sets it again when the direct
            // write throws, so the next Save retries.
            _dirty = false;
            if (_writes is null)
            {
                GuardedFile.Replace(path, stream => stream.Write(bytes));
            }
            else
            {
                _writes.Write(path, bytes, exception => ReportWriteFailure(path, exception));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            ReportWriteFailure(path, exception);
        }
    }

    private void ReportWriteFailure(string path, Exception exception)
    {
        if (!_reportedWriteFailure)
        {
            _reportedWriteFailure = true;
            _log.Error($"Preferences could not be saved to {path}: {exception.Message}");
        }
    }

    /// <summary>
    /// Wraps each value in an object whose one property names its kind, so an int 3 under "volume"
    /// becomes "volume": {"int": 3}. Load needs that name to tell an int 3 from a float 3.
    /// </summary>
    private byte[] Encode()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber("int", value.Int);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteNumber("float", value.Float);
                        break;
                    default:
                        writer.WriteString("string", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        // The inner using has disposed the writer by now, which flushes its last bytes into the
        // buffer; copying earlier would cut the JSON short.
        return buffer.ToArray();
    }

    private void Set(string key, PreferenceValue value)
    {
        // Equality includes the kind: setting int 5 over int 5 does nothing, while float 5 over
        // int 5 replaces the value and its type.
        if (_values.TryGetValue(key, out var held) && held.Equals(value))
        {
            return;
        }

        _values[key] = value;
        // Set before Changed is raised, so that a handler calling Save finds something to write.
        _dirty = true;
        Changed?.Invoke();
    }

    private void Load()
    {
        // Without a folder path there is no file to read, and the store starts empty.
        if (string.IsNullOrEmpty(_folder.Path))
        {
            return;
        }

        var path = _folder.File(FileName);
        var read = GuardedFile.Read(path, MaxFileBytes);
        if (read.Status == GuardedReadStatus.Missing)
        {
            return;
        }

        if (read.Bytes is not { } bytes)
        {
            _log.Error($"Preferences file {path} is ignored: {read.Problem}.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Entries that are not objects carry no kind and are skipped; the others still
                // load.
                if (property.Value.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }

                // The first kind that fits wins, in the order int, float, string. A number outside
                // the int range, such as 3000000000, fails here and the entry is dropped unless it
                // also has a fitting "float" or "string".
                if (property.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out var intValue))
                {
                    _values[property.Name] = new PreferenceValue(PreferenceKind.Int, intValue, 0, null);
                }
                else if (property.Value.TryGetProperty("float", out var f) && f.TryGetSingle(out var floatValue))
                {
                    _values[property.Name] = new PreferenceValue(PreferenceKind.Float, 0, floatValue, null);
                }
                else if (property.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String)
                {
                    _values[property.Name] = new PreferenceValue(PreferenceKind.String, 0, 0, s.GetString());
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {path} is unreadable and was ignored: {exception.Message}");
            _values.Clear();
        }
    }
}
