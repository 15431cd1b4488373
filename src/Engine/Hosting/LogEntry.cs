using System.Globalization;

namespace Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, object? Context, int Frame)
{
    /// <summary>The entry as one console line: level, message and, when given, its object.</summary>
    public string Describe()
    {
        var where = Context is null ? string.Empty : $" [{Context}]";
        return $"{Level.ToString().ToUpperInvariant()}: {Message}{where}";
    }

    /// <summary>The entry as a log-file line, led by the time it was written and its frame.</summary>
    public string DescribeWithTime(DateTimeOffset time) =>
        string.Create(CultureInfo.InvariantCulture, $"{time.UtcDateTime:yyyy-MM-dd HH:mm:ss.fff}Z frame {Frame} {Describe()}");
}
