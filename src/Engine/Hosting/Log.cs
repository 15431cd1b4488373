namespace Engine;

/// <summary>The host's three-level log. Safe to call from any thread.</summary>
public sealed class Log
{
    private const int MaxKeptEntries = 20_000;

    // The kept entries are for tests and diagnostics; long messages (a level's whole text) must not
    // let a long session's log grow to tens of megabytes.
    private const long MaxKeptCharacters = 1_000_000;

    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly Func<int> _frame;
    private int _errorsSinceCheck;
    private long _keptCharacters;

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

    private void DropOldestHalf()
    {
        var dropped = _entries.Count / 2;
        for (var i = 0; i < dropped; i++)
        {
            _keptCharacters -= _entries[i].Message.Length;
        }

        _entries.RemoveRange(0, dropped);
    }

    private void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context, _frame());
        lock (_gate)
        {
            _entries.Add(entry);
            _keptCharacters += message.Length;
            if (_entries.Count > MaxKeptEntries || _keptCharacters > MaxKeptCharacters)
            {
                DropOldestHalf();
            }

            if (level == LogLevel.Error)
            {
                _errorsSinceCheck++;
            }
        }

        if (ConsoleLevel is { } threshold && level >= threshold)
        {
            var where = context is null ? string.Empty : $" [{context}]";
            Console.Error.WriteLine($"{level.ToString().ToUpperInvariant()}: {message}{where}");
        }

        Logged?.Invoke(entry);
    }
}
