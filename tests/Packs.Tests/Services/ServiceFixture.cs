/*
 * Builds a quiet host over a NullBackend, unless a test passes its own backend, and registers the
 * recording analytics service before handing the host out. Clock is set by hand and goes to the
 * AnalyticController, while Storage takes the host's wall clock. Storage is made on first use and
 * is the target of each variable that Int returns.
 */
using Engine;
using Packs.Analytics;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;

namespace Packs.Tests.Services;

/// <summary>A headless host at a fixed local time, with a recording analytics service.</summary>
internal sealed class ServiceFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ServiceFixture(DateTime? localNow = null, IPlatformBackend? backend = null, DataFolder? folder = null)
    {
        Backend = backend ?? new NullBackend();
        Host = PackHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = Backend, DataFolder = folder });
        Clock = new ManualTimeProvider(localNow ?? new DateTime(2026, 3, 14, 12, 0, 0));
        // Property initializers run before the constructor body, so Analytics already exists here.
        Host.Services.Register<IAnalyticsService>(Analytics);
    }

    private BinaryDataStorage? _storage;

    public GameHost Host { get; }

    public IPlatformBackend Backend { get; }

    public ManualTimeProvider Clock { get; }

    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>Persistent variables kept in memory only.</summary>
    public BinaryDataStorage Storage => _storage ??= new BinaryDataStorage(nameof(BinaryDataStorage), Host.DataFolder, Host.Log, Host.WallClock);

    public SavedDataIntObject Int(string name, int defaultValue = 0)
    {
        var variable = new SavedDataIntObject(name, Host.Log) { defaultValue = defaultValue };
        variable.sourceData.objTarget = Storage;
        return variable;
    }

    public AnalyticController Controller() => new(nameof(AnalyticController), Host, Clock);

    /// <summary>
    /// Rounding keeps a quotient just below a whole number from losing a frame: 0.5 s gives 30.
    /// Less than half a frame runs none.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public bool Logged(LogLevel level, string text) => Host.Log.Snapshot().Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Counts entries of whatever level by how they start, whereas Logged wants one level and finds
    /// the text anywhere.
    /// </summary>
    public int CountLogged(string messageStart) => Host.Log.Snapshot().Count(e => e.Message.StartsWith(messageStart, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
