namespace Engine;

/// <summary>Everything a host is made from; the defaults suit a headless test.</summary>
public sealed record HostOptions
{
    public IPlatformBackend? Backend { get; init; }

    public IRealClock? RealClock { get; init; }

    /// <summary>The date and time of day (lives that come back, reminders, log file lines); the system's when null.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>Where progress is kept; nothing is written to disk when null.</summary>
    public DataFolder? DataFolder { get; init; }

    /// <summary>Where the preferences are kept; the data folder when null.</summary>
    public DataFolder? ConfigFolder { get; init; }

    /// <summary>Where the log file and the records of the run are kept; the data folder when null.</summary>
    public DataFolder? StateFolder { get; init; }

    public ITextAssetSource? TextAssets { get; init; }

    /// <summary>The seed of the host's random numbers; null takes a new one from the system, so each run differs.</summary>
    public int? RandomSeed { get; init; } = 12345;

    public string Version { get; init; } = "0.1.0";

    public string Identifier { get; init; } = "com.example.game";

    public string ProductName { get; init; } = "Game";

    /// <summary>The languages the system asks for, the preferred first; read from the environment when none are given.</summary>
    public IReadOnlyList<string>? SystemLanguages { get; init; }

    /// <summary>
    /// When set, an error logged and not expected (see <see cref="Log.ExpectError"/>) throws at the end
    /// of its frame, or when the host is disposed, so tests cannot miss it.
    /// </summary>
    public bool FailOnError { get; init; }

    /// <summary>Where console log lines go (standard error in the app); none when null.</summary>
    public TextWriter? ConsoleWriter { get; init; }

    /// <summary>Entries at or above this level go to <see cref="ConsoleWriter"/>; none when null.</summary>
    public LogLevel? ConsoleLogLevel { get; init; } = LogLevel.Error;

    /// <summary>A log file of this name in the state folder, when the folder can be written; none when null.</summary>
    public string? LogFileName { get; init; }

    /// <summary>Entries at or above this level go to the log file; none when null.</summary>
    public LogLevel? FileLogLevel { get; init; } = LogLevel.Info;

    /// <summary>The size past which the log file is moved aside to its one previous file.</summary>
    public long LogFileMaxBytes { get; init; } = 1024 * 1024;
}
