namespace Engine;

/// <summary>
/// The host's three-level log. Every entry is kept in memory; entries at or above a threshold also
/// go to the console writer and to the log file, when the host has them. Safe to call from any thread.
/// </summary>
public sealed class Log : IDisposable
{
    private const int MaxKeptEntries = 20_000;

    // The kept entries are for tests and diagnostics; long messages (a level's whole text) must not
    // let a long session's log grow to tens of megabytes.
    private const long MaxKeptCharacters = 1_000_000;

    private readonly object _gate = new();
    private readonly object _outputGate = new();
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _unexpectedErrors = [];
    private readonly List<ExpectedError> _expected = [];
    private readonly Func<int> _frame;
    private readonly TimeProvider _wallClock;
    private readonly TextWriter? _console;
    private readonly RollingLogFile? _file;
    private bool _fileClosed;
    private long _keptCharacters;

    internal Log(Func<int> frame, TimeProvider wallClock, TextWriter? console = null, RollingLogFile? file = null)
    {
        _frame = frame;
        _wallClock = wallClock;
        _console = console;
        _file = file;
    }

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Entries at or above this level are written to the console writer; none when null.</summary>
    public LogLevel? ConsoleLevel { get; set; } = LogLevel.Error;

    /// <summary>Entries at or above this level are appended to the log file; none when null.</summary>
    public LogLevel? FileLevel { get; set; } = LogLevel.Info;

    /// <summary>The log file, when the host keeps one and it could be written.</summary>
    public string? FilePath => _file is { IsBroken: false } file ? file.Path : null;

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    /// <summary>Logs at a level the caller was handed rather than chose.</summary>
    public void Write(LogLevel level, string message, object? context = null)
    {
        var entry = new LogEntry(level, message, context, _frame());
        var expected = false;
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
                var scope = _expected.Find(e => e.Matches(message));
                expected = scope is not null;
                if (scope is null)
                {
                    _unexpectedErrors.Add(message);
                }
                else
                {
                    scope.Claim(1);
                }
            }
        }

        WriteOut(entry, expected);
        Logged?.Invoke(entry);
    }

    /// <summary>
    /// Declares an error that the caller means to provoke: until the scope is disposed, errors whose
    /// message contains <paramref name="text"/> are let through (so a host that fails on errors does
    /// not fail on them), and so are such errors logged before and not yet checked. Disposing the scope
    /// throws when no such error was logged.
    /// </summary>
    public ExpectedError ExpectError(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        var expected = new ExpectedError(this, text);
        lock (_gate)
        {
            expected.Claim(_unexpectedErrors.RemoveAll(expected.Matches));
            _expected.Add(expected);
        }

        return expected;
    }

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

    /// <summary>Closes the log file; later entries are kept in memory and shown on the console only.</summary>
    public void Dispose()
    {
        lock (_outputGate)
        {
            _fileClosed = true;
            _file?.Dispose();
        }
    }

    /// <summary>The errors logged since the last call that no open <see cref="ExpectError"/> scope let through.</summary>
    internal IReadOnlyList<string> TakeUnexpectedErrors()
    {
        lock (_gate)
        {
            if (_unexpectedErrors.Count == 0)
            {
                return [];
            }

            var taken = _unexpectedErrors.ToArray();
            _unexpectedErrors.Clear();
            return taken;
        }
    }

    internal void Close(ExpectedError expected)
    {
        lock (_gate)
        {
            _expected.Remove(expected);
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

    private void WriteToFile(RollingLogFile file, LogEntry entry)
    {
        var wasHeldBack = file.IsHeldBack;
        if (!file.TryWrite(entry.DescribeWithTime(_wallClock.GetUtcNow())))
        {
            _console?.WriteLine($"ERROR: Log file {file.Path} cannot be written ({file.Problem}); logging goes on in memory only.");
        }
        else if (file.IsHeldBack && !wasHeldBack)
        {
            _console?.WriteLine("WARNING: " + file.HeldBackNotice);
        }
    }

    private void WriteOut(LogEntry entry, bool expected)
    {
        // An error a test provoked on purpose is no news on its console.
        var toConsole = _console is not null && !expected && ConsoleLevel is { } consoleLevel && entry.Level >= consoleLevel;
        var toFile = _file is { IsBroken: false } && FileLevel is { } fileLevel && entry.Level >= fileLevel;
        if (!toConsole && !toFile)
        {
            return;
        }

        lock (_outputGate)
        {
            if (toConsole)
            {
                _console!.WriteLine(entry.Describe());
            }

            if (toFile && !_fileClosed)
            {
                WriteToFile(_file!, entry);
            }
        }
    }
}
