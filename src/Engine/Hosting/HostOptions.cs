namespace Engine;

/// <summary>Everything a host is made from; the defaults suit a headless test.</summary>
public sealed record HostOptions
{
    public IPlatformBackend? Backend { get; init; }

    public IRealClock? RealClock { get; init; }

    public DataFolder? DataFolder { get; init; }

    public ITextAssetSource? TextAssets { get; init; }

    public int RandomSeed { get; init; } = 12345;

    public string Version { get; init; } = "0.1.0";

    public string Identifier { get; init; } = "com.example.game";

    public string ProductName { get; init; } = "Game";

    public string? SystemLanguage { get; init; }

    /// <summary>When set, a frame that logged an error throws at its end, so tests cannot miss it.</summary>
    public bool FailOnError { get; init; }

    public LogLevel? ConsoleLogLevel { get; init; } = LogLevel.Warning;
}
