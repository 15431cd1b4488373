namespace Engine;

/// <summary>The host's three-level log. Safe to call from any thread.</summary>
public sealed class Log
{
    private const int MaxKeptEntries = 20_000;

    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly Func<int> _frame;
    private int _errorsSinceCheck;

    internal Log(Func<int> frame) => _frame = frame;

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Entries at or above this level are written to standard error.</summary>
    public LogLevel? ConsoleLevel { get; set; } = LogLevel.Warning;

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    public IReadOnlyList<LogEntry> Snapshot()
    {
        lock (_gate)
        {
            return [.. _entries];
        }
    }

    public bool Contains(LogLevel level, string messageStart)
    {
        lock (_gate)
        {
            return _entries.Exists(e => e.Level == level && e.Message.StartsWith(messageStart, StringComparison.Ordinal));
        }
    }

    public int Count(LogLevel level, string messageStart)
    {
        lock (_gate)
        {
            return _entries.Count(e => e.Level == level && e.Message.StartsWith(messageStart, StringComparison.Ordinal));
        }
    }

    internal int TakeErrorCount()
    {
        lock (_gate)
        {
            var count = _errorsSinceCheck;
            _errorsSinceCheck = 0;
            return count;
        }
    }

    private void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context, _frame());
        lock (_gate)
        {
            if (_entries.Count >= MaxKeptEntries)
            {
                _entries.RemoveRange(0, MaxKeptEntries / 2);
            }

            _entries.Add(entry);
            if (level == LogLevel.Error)
            {
                _errorsSinceCheck++;
            }
        }

        if (ConsoleLevel is { } threshold && level >= threshold)
        {
            var where = context is null ? string.Empty : $" [{context}]";
#pragma warning disable RS0030 // The host's log is the one place that writes to the console.
            Console.Error.WriteLine($"{level.ToString().ToUpperInvariant()}: {message}{where}");
#pragma warning restore RS0030
        }

        Logged?.Invoke(entry);
    }
}
