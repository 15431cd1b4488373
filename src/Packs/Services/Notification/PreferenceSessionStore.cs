/*
 * Loads the session list from one preference string on first use and writes it back whole. Edits
 * to the list that Sessions returns reach the preferences only when Changed runs. Each entry is an
 * object with a round-trip time text and a length in seconds.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Packs.Notification;

/// <summary>
/// Keeps the sessions as a small JSON text under "Sessions" in the preference store. A text that
/// cannot be read is reported and the list starts empty.
/// </summary>
public sealed class PreferenceSessionStore : ISessionStore
{
    public const string SessionsKey = "Sessions";

    /// <summary>More entries than this are never written: the list gains one per app start.</summary>
    public const int MaxStoredSessions = 10_000;

    private readonly PreferenceStore _preferences;
    private List<SessionData>? _sessions;
    private readonly Log _log;

    public PreferenceSessionStore(PreferenceStore preferences, Log log)
    {
        _preferences = preferences;
        _log = log;
    }

    /// <summary>
    /// Later reads return the same instance, so in-place edits are what Changed writes.
    /// </summary>
    public List<SessionData> Sessions => _sessions ??= Load();

    public void Changed()
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because disposing flushes its last
        // bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            // Drops from the front: with 10,003 entries the first three are left out of the text
            // but stay in memory.
            foreach (var session in Sessions.TakeLast(MaxStoredSessions))
            {
                writer.WriteStartObject();
                // The "o" format keeps full ticks and the DateTime kind, which RoundtripKind
                // restores in Load.
                writer.WriteString("time", session.Time.ToString("o", CultureInfo.InvariantCulture));
                writer.WriteNumber("seconds", session.Length.TotalSeconds);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        _preferences.SetString(SessionsKey, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private List<SessionData> Load()
    {
        var text = _preferences.GetString(SessionsKey);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        // One bad entry discards the whole list, since the entries read before it live only inside
        // this block.
        try
        {
            using var document = JsonDocument.Parse(text);
            var sessions = new List<SessionData>();
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                var time = DateTime.Parse(entry.GetProperty("time").GetString() ?? string.Empty, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                sessions.Add(new SessionData(time, TimeSpan.FromSeconds(entry.GetProperty("seconds").GetDouble())));
            }

            return sessions;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException or ArgumentException)
        {
            _log.Error($"The recorded sessions could not be read ({exception.Message}); the notification times start again from the defaults.");
            return [];
        }
    }
}
