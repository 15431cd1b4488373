/*
 * Wires a headless host, an ads manager, a consent manager and scripted ad and consent services
 * together for the ads tests. Tests set the answers on the fakes, move the host on with RunSeconds
 * or RunUntil, and read the outcome from the fakes, the managers or the log. Disposing the fixture
 * disposes the host.
 */
using Engine;
using Packs.AdsManager;
using Packs.DataManager;
using Packs.DataManager.BaseDataStorage;
using Packs.Tests.Services;
using AdsManagerAsset = Packs.AdsManager.AdsManager;

namespace Packs.Tests.Ads;

/// <summary>A headless host with an ads manager on a scripted network; frames are 0.1 s long.</summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 0.1f;

    /// <summary>
    /// The host is made first because both managers take it; the managers refer to each other, so
    /// the second link is set once both exist.
    /// </summary>
    public AdsFixture(NullBackend? backend = null)
    {
        Backend = backend ?? new NullBackend();
        Host = PackHost.Create(new HostOptions { ConsoleLogLevel = null, Backend = Backend });
        // A function, so that the network reads the host's time at each call and not the time of
        // setup.
        Network.Now = () => Host.Time.RealtimeSinceStartup;
        Manager = new AdsManagerAsset("AdsManager", Host, Network) { clock = Clock };
        Consent = new ConsentManager("ConsentManager", Host, ConsentSdk) { adsManager = Manager };
        Manager.consentManager = Consent;
    }

    /// <summary>
    /// Made on the first read of Storage and then shared, so variables from Bool and Text live in
    /// one store.
    /// </summary>
    private BinaryDataStorage? _storage;

    public NullBackend Backend { get; }

    public GameHost Host { get; }

    public FakeAdNetwork Network { get; } = new();

    public FakeConsentSdk ConsentSdk { get; } = new();

    /// <summary>
    /// Starts at a fixed moment, so results do not hang on the day of the run.
    /// </summary>
    public ManualTimeProvider Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public AdsManagerAsset Manager { get; }

    public ConsentManager Consent { get; }

    public float Now => Host.Time.RealtimeSinceStartup;

    /// <summary>Persistent variables kept in memory only.</summary>
    public BinaryDataStorage Storage => _storage ??= new BinaryDataStorage(nameof(BinaryDataStorage), Host.DataFolder, Host.Log, Host.WallClock);

    public SavedDataBoolObject Bool(string name)
    {
        var variable = new SavedDataBoolObject(name, Host.Log);
        variable.sourceData.objTarget = Storage;
        return variable;
    }

    public SavedDataStringObject Text(string name)
    {
        var variable = new SavedDataStringObject(name, Host.Log);
        variable.sourceData.objTarget = Storage;
        return variable;
    }

    /// <summary>
    /// Rounds to whole frames: 0.2 s is 2 frames, and 0.04 s is none. Truncating could lose a frame
    /// when the quotient falls just under a whole number.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)Math.Round(seconds / Frame), Frame);

    public void RunUntil(Func<bool> condition, float maxSeconds)
    {
        Assert.True(Host.RunUntil(condition, (int)Math.Round(maxSeconds / Frame), Frame), $"Not within {maxSeconds} s.");
    }

    /// <summary>A unit started on its own, as its manager would, free to load.</summary>
    public T Started<T>(T unit)
        where T : AbstractAdUnit
    {
        // The name serves as both ids, which are set before Init starts the unit.
        unit.SetId(unit.Name, unit.Name);
        unit.Init(Manager);
        return unit;
    }

    public bool Logged(string text) => Host.Log.Snapshot().Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
