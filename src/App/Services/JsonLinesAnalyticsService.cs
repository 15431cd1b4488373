/*
 * Turns analytics calls into JSON text and appends it to a local file. LogEvent and
 * SetUserProperty write only their own fields; Line wraps these in an object, adds the time and
 * session, and returns the text, which JsonLinesFile.Append ends with a line break. Size limit,
 * free space and write failures are handled there, so a call can leave no line without its caller
 * being told.
 */
using System.Text.Json;
using Engine;
using Packs.Analytics;

namespace App.Services;

/// <summary>
/// The desktop's analytics: every event and user property is one JSON object per line in
/// <see cref="FileName"/> in the state folder, with its time stamp and the run's session id.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Past this the file moves aside to one previous file, so it never grows without bound.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private readonly JsonLinesFile _file;
    private readonly TimeProvider _clock;

    /// <summary>
    /// The limit must be above zero, or the JsonLinesFile constructor throws.
    /// </summary>
    public JsonLinesAnalyticsService(DataFolder folder, Log log, TimeProvider clock, string sessionId, long maxFileBytes = MaxFileBytes)
    {
        _file = new JsonLinesFile(folder, FileName, maxFileBytes, log);
        _clock = clock;
        SessionId = sessionId;
    }

    public string SessionId { get; }

    public string Path => _file.Path;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        _file.Append(Line(writer =>
        {
            writer.WriteString("event", eventName);
            // Parameters get an object of their own, so one named "time" or "session" does not
            // clash with the fields Line adds.
            writer.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
            {
                WriteValue(writer, name, value);
            }

            writer.WriteEndObject();
        }));
    }

    public void SetUserProperty(string key, string value) => _file.Append(Line(writer =>
    {
        writer.WriteString("property", key);
        writer.WriteString("value", value);
    }));

    public void CheckAndFixDependencies(Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(true, "available");
    }

    private static void WriteValue(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case long integer:
                writer.WriteNumber(name, integer);
                break;
            // JSON has no number for NaN or infinity and WriteNumber throws on them, so they fall
            // through to the text case.
            case double number when double.IsFinite(number):
                writer.WriteNumber(name, number);
                break;
            // A boxed int does not match long, so an int 5 is written as the text "5".
            default:
                writer.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    private string Line(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer; read any earlier, the text would be
        // missing or cut short.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteString("time", _clock.GetUtcNow());
            writer.WriteString("session", SessionId);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
