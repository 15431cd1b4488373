/*
 * Parks each load instead of answering it: Load notes the unit id and time in Loads and queues the
 * callback, then Fill or Fail takes the request out and runs that callback inside the test's own
 * call. Initialization is held back the same way until CompleteInitialization. Loads keeps the
 * whole history, while Pending shrinks with each answer.
 */
using Packs.AdsManager;

namespace Packs.Tests.Ads;

/// <summary>An ad network whose loads wait until the test answers them, in the order they were asked.</summary>
internal sealed class FakeAdNetwork : IAdNetwork
{
    private readonly List<PendingLoad> _pending = [];

    public event Action<bool>? AppStateChanged;

    public int Initializations { get; private set; }

    public Action<IReadOnlyDictionary<string, string>?>? PendingInitialization { get; private set; }

    /// <summary>Every load asked for: the unit id and the real time it was asked at.</summary>
    public List<(string UnitId, float Time)> Loads { get; } = [];

    /// <summary>
    /// Stamps the entries of Loads; until a test assigns a clock, each entry carries time 0.
    /// </summary>
    public Func<float> Now { get; set; } = () => 0f;

    public IReadOnlyList<PendingLoad> Pending => _pending;

    public (bool Consent, bool AgeRestricted, bool DoNotSell)? Privacy { get; private set; }

    public void Configure(IReadOnlyList<string> testDeviceIds)
    {
    }

    public void Initialize(Action<IReadOnlyDictionary<string, string>?> onComplete)
    {
        Initializations++;
        PendingInitialization = onComplete;
    }

    /// <summary>
    /// Does nothing before Initialize has stored a callback. The callback is kept afterwards, so a
    /// second call runs it again.
    /// </summary>
    public void CompleteInitialization(bool withStatus = true) =>
        PendingInitialization?.Invoke(withStatus ? new Dictionary<string, string> { ["house"] = "Ready" } : null);

    public void Load(AdFormat format, string unitId, Action<IAdHandle?, string?> onLoaded)
    {
        Loads.Add((unitId, Now()));
        _pending.Add(new PendingLoad(format, unitId, onLoaded));
    }

    public FakeAd Fill(string unitId)
    {
        var load = Take(unitId);
        var ad = new FakeAd(load.Format);
        // The request has already left the pending list here, so a callback that asks for another
        // load at once queues a fresh entry.
        load.OnLoaded(ad, null);
        return ad;
    }

    public void Fail(string unitId) => Take(unitId).OnLoaded(null, "No fill.");

    public void OpenAdInspector(Action<string?> onDone) => onDone(null);

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell) => Privacy = (hasUserConsent, isAgeRestrictedUser, doNotSell);

    public void RaiseAppState(bool foreground) => AppStateChanged?.Invoke(foreground);

    private PendingLoad Take(string unitId)
    {
        // Picks the oldest waiting load of this unit and throws when there is none, so a test that
        // answers too early fails here.
        var load = _pending.First(p => p.UnitId == unitId);
        _pending.Remove(load);
        return load;
    }

    internal sealed record PendingLoad(AdFormat Format, string UnitId, Action<IAdHandle?, string?> OnLoaded);
}
